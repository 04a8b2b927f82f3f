/*
 * Carries one purchase from request to outcome. PurchaseItem resets the pop-up, queues the item on
 * the parent's inventory or the common one, and starts a timer beside the request. Whichever comes
 * first, the answer in OnPurchaseComplete or the timer in EndUnanswered, settles the purchase
 * through EndPurchase, which swaps the progress widget for the continue button. Clicking that
 * button runs CloseSyncUI, which hands the stored result and items to the listeners. The counter
 * mPurchase ties answers and timers to the purchase they belong to.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>
/// Runs a purchase against the inventory that buys, shows that the server works, and shows the outcome until the
/// shopper continues. A purchase whose answer never comes ends as a failure after a while, so that the shopper can go on.
/// </summary>
public class UIStoreSyncPopUp : UIPopup
{
    private const string ParentAttribute = "Parent";

    public PurchaseConfirmationData[] _PurchaseConfirmationData = [];
    public UIWidget _Progress = null!;
    public UIButton _BtnContinue = null!;
    public UIWidget _TxtSyncStatus = null!;

    /// <summary>Seconds after which a purchase that has had no answer counts as failed.</summary>
    public float _LongestWait = 30;

    private readonly List<CommonInventoryResponseItem> mLastReceivedItems = [];
    private UIStore? mStoreUI;
    private ItemData? mPurchasedItemData;
    private bool mIsPurchaseSuccess;
    /// <summary>
    /// Number of the purchase under way, raised both when one starts and when it ends. A purchase
    /// started as 1 leaves 2 behind once settled, so a later answer or timer still holding 1 no
    /// longer matches and is ignored.
    /// </summary>
    private int mPurchase;

    public event Action<List<CommonInventoryResponseItem>>? OnPurchaseDone;

    public event Action<bool, List<CommonInventoryResponseItem>>? OnPopUpSyncUIClosed;

    public void Init(UIStore store) => mStoreUI = store;

    public virtual void PurchaseItem(PurchaseItemData currentPurchaseItem)
    {
        pVisible = true;
        mIsPurchaseSuccess = false;
        mLastReceivedItems.Clear();
        _Progress.pVisible = true;
        _BtnContinue.pVisible = false;
        mPurchasedItemData = currentPurchaseItem._ItemData;
        _TxtSyncStatus.pText = StoreText.GetTextByID("Purchase Initial Status");
        int purchase = ++mPurchase;
        StartRoutine(EndUnanswered(purchase));
        var item = currentPurchaseItem._ItemData;
        // An item with the parent attribute is bought only through the parent's inventory; if that
        // is missing or not ready, the purchase fails at once rather than falling back to the
        // common inventory.
        if (item.HasAttribute(ParentAttribute) && ParentData.pInstance?.pInventory is { pIsReady: true } parent)
        {
            parent.AddPurchaseItem(item.ItemID, currentPurchaseItem._Quantity);
            parent.DoPurchase(item.GetPurchaseType(), currentPurchaseItem._StoreID, answer => OnPurchaseComplete(answer, purchase));
        }
        else if (item.HasAttribute(ParentAttribute) || !CommonInventoryData.pIsReady)
        {
            EndPurchase(false, "");
        }
        else
        {
            CommonInventoryData.pInstance.AddPurchaseItem(item.ItemID, currentPurchaseItem._Quantity);
            CommonInventoryData.pInstance.DoPurchase(
                item.GetPurchaseType(), currentPurchaseItem._StoreID, answer => OnPurchaseComplete(answer, purchase));
        }
    }

    public virtual void EndPurchase(bool success, string inPurchaseConfirmationMsg)
    {
        // Must change before control returns to the routine, or a timer still waiting could turn a
        // shown success into a failure.
        mPurchase++;
        string text = success
            ? inPurchaseConfirmationMsg.Length > 0 ? inPurchaseConfirmationMsg : StoreText.GetTextByID("Purchase Success")
            : StoreText.GetTextByID("Purchase Failed");
        _TxtSyncStatus.pText = text;
        mIsPurchaseSuccess = success;
        _Progress.pVisible = false;
        _BtnContinue.pVisible = true;
    }

    public virtual void CloseSyncUI(bool isPurchaseSuccess)
    {
        pVisible = false;
        // Listeners get the list itself, which the next PurchaseItem clears, so one that needs the
        // items for longer must copy them.
        OnPopUpSyncUIClosed?.Invoke(isPurchaseSuccess, mLastReceivedItems);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnContinue)
        {
            CloseSyncUI(mIsPurchaseSuccess);
        }
    }

    private void OnPurchaseComplete(CommonInventoryResponse? ret, int purchase)
    {
        if (purchase != mPurchase)
        {
            return;
        }

        if (ret is not { Success: true })
        {
            EndPurchase(false, "");
            return;
        }

        mLastReceivedItems.AddRange(ret.CommonInventoryIDs ?? []);
        OnPurchaseDone?.Invoke(mLastReceivedItems);
        string text = "";
        foreach (var entry in _PurchaseConfirmationData)
        {
            // The loop does not stop at a match, so the last matching entry supplies the text; a
            // category below 1 matches by item only.
            if (entry._ItemID == mPurchasedItemData?.ItemID || (entry._CategoryID >= 1 && mPurchasedItemData?.HasCategory(entry._CategoryID) == true))
            {
                text = entry._Text.GetLocalizedString();
            }
        }

        EndPurchase(true, text);
    }

    private System.Collections.IEnumerator EndUnanswered(int purchase)
    {
        yield return Wait.Seconds(_LongestWait);
        if (purchase == mPurchase && pVisible)
        {
            EndPurchase(false, "");
        }
    }
}
