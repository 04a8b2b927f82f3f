/*
 * Runs the purchase dialog from the offer to the player's answer. Show stores the offer and its
 * callbacks, fetches the pass details first if the discount needs them, and then calls Open, which
 * picks a panel, writes the prices and resets the quantity to 1. From then on the pQuantity setter
 * keeps the buttons, the panel's prices and the storage note in step. Clicks lead to
 * OnAcceptPurchase, to the pass screen and back to the offer, or to Close with the close callback.
 */
using System.Collections;
using WQZoo.ZooPass;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Confirms a purchase: shows the item and its price, lets a quantity be chosen, and buys.</summary>
public sealed partial class UIStoreItemPopUp : UI
{
    public const int MaxQuantity = 25;

    private const string StorageCategory = "ZooStorage";

    private UIStoreItemPopUpPanel m_ItemBoxSinglePanel = null!;
    private UIStoreItemPopUpPanel m_ItemBoxMultiplePanel = null!;
    private UIStoreItemPopUpPanel m_ItemBoxBundlePanel = null!;

    /// <summary>Lists a bundle's contents. "{num}" in its row's text stands for how many.</summary>
    private UIMenu m_ItemMenu = null!;

    private UIWidget m_TxtItemName = null!;
    private UIWidget m_TxtItemQuantity = null!;
    private UIWidget m_TxtInventoryMessage = null!;
    private UIWidget m_BtnCancel = null!;
    private UIWidget m_BtnBuy = null!;
    private UIWidget m_BtnAdopt = null!;
    private UIWidget m_BtnGetPass = null!;
    private UIWidget m_BtnIncQuantity = null!;
    private UIWidget m_BtnDecQuantity = null!;

    /// <summary>{0} is the item's name and {1} the storage space that it takes.</summary>
    private LocaleString m_InventoryMessageText = new();

    /// <summary>
    /// The one of the three panels in use. ChoosePanel sets it, and this must happen before prices
    /// or the quantity are written.
    /// </summary>
    private UIStoreItemPopUpPanel mPanel = null!;
    private StoreItem mStoreItem = null!;
    private CatalogItem mCatalogItem = null!;
    private Action<PurchaseResult?>? mBuyCallback;
    private Action? mCloseCallback;
    private bool mEditQuantity;
    private bool mCheckDiscount;

    /// <summary>Whether the player may change how many to buy: shows or hides both quantity buttons.</summary>
    public bool pEditQuantity
    {
        get => mEditQuantity;
        set
        {
            mEditQuantity = value;
            // During Show this still reads the quantity of the last showing, or 0 before the
            // first. Open then sets it to 1, which works out both buttons again.
            m_BtnIncQuantity.pVisible = value && pQuantity < MaxQuantity;
            m_BtnDecQuantity.pVisible = value && pQuantity > 1;
        }
    }

    public int pQuantity
    {
        get;
        private set
        {
            // Clamping keeps the quantity from 1 to 25 whatever is added: 26 becomes 25 and 0
            // becomes 1.
            field = Math.Clamp(value, 1, MaxQuantity);
            m_TxtItemQuantity.pText = field.ToString();
            m_BtnIncQuantity.pVisible = mEditQuantity && field < MaxQuantity;
            m_BtnDecQuantity.pVisible = mEditQuantity && field > 1;
            mPanel.UpdateQuantity(field);
            ShowInventoryNote();
        }
    }

    private static ZooPassAPIHandler Pass => ZooPassAPIHandler.pInstance;

    /// <summary>
    /// Chests share the bundle's panel and price rules, though PopulateItems lists no contents for
    /// them.
    /// </summary>
    private bool IsBundle => mStoreItem.HasCategory(Category.Bundle) || mStoreItem.HasCategory(Category.Chest);

    /// <summary>
    /// Ids that the catalog does not know are dropped. Repeated ids stay, so sums over this count
    /// each copy.
    /// </summary>
    private IEnumerable<CatalogItem> BundledItems =>
        (mCatalogItem.Bundle?.Items ?? []).Select(id => CatalogManager.GetItem(id)).OfType<CatalogItem>();

    /// <summary>The buy callback gets null when the purchase fails; the close callback is for a player who backs out.</summary>
    public void Show(
        StoreItem storeItem, bool checkDiscount, bool editQuantity, Action<PurchaseResult?>? buyCallback,
        Action? closeCallback = null)
    {
        (mStoreItem, mCatalogItem) = (storeItem, storeItem.ItemData!);
        (mBuyCallback, mCloseCallback, mCheckDiscount) = (buyCallback, closeCallback, checkDiscount);
        // Bundles, chests and items for real money are bought one at a time, whatever the caller
        // asks for.
        pEditQuantity = editQuantity && !IsBundle && !storeItem.CostsRealMoney;
        if (!checkDiscount || Pass.pData != null)
        {
            Open(checkDiscount);
            return;
        }

        UICursorManager.ShowExclusiveLoadingGear(true);
        // Success and failure both open the popup, so a failed request does not block the
        // purchase. If pData is still null then, the pass button stays hidden.
        Pass.GetZooPassDetail(_ => OpenWhateverTheAnswer(), _ => OpenWhateverTheAnswer());

        void OpenWhateverTheAnswer()
        {
            UICursorManager.ShowExclusiveLoadingGear(false);
            // The popup may be destroyed while the request runs. The loading gear is taken away
            // before this check, so it does not stay on screen in that case.
            if (this != null)
            {
                Open(checkDiscount);
            }
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnBuy || widget == m_BtnAdopt)
        {
            OnAcceptPurchase();
        }
        else if (widget == m_BtnIncQuantity || widget == m_BtnDecQuantity)
        {
            // Goes through the setter, which clamps the number and refreshes everything that
            // depends on it.
            pQuantity += widget == m_BtnIncQuantity ? 1 : -1;
        }
        else if (widget == m_BtnGetPass && UIProfile.pInstance is { } profile)
        {
            Close();
            profile.ShowZooPass();
            StartRoutine(OfferAgainAfter(profile));
        }
        else if (widget == m_BtnCancel || widget == _BackButton || widget == m_BtnGetPass)
        {
            // The pass button also ends here when there is no profile to show the pass, and then
            // counts as backing out.
            Close();
            mCloseCallback?.Invoke();
        }
    }

    /// <summary>
    /// A look at the pass is not a "no": the offer comes back once the pass screen closes, at the price the player
    /// now pays, and whatever was being placed waits where it stood rather than being dropped.
    /// </summary>
    private IEnumerator OfferAgainAfter(UIProfile profile)
    {
        // Also ends if the profile is destroyed, so the offer returns in that case too.
        while (profile != null && profile.pVisible)
        {
            yield return null;
        }

        // The stored fields survive Close, which is what lets the same offer be shown again. The
        // quantity starts over at 1.
        Show(mStoreItem, mCheckDiscount, mEditQuantity, mBuyCallback, mCloseCallback);
    }

    private static bool TakesStorage(CatalogItem item) =>
        item.HasCategory(StorageCategory) || item.HasCategory(Category.Animals);

    private void Open(bool checkDiscount)
    {
        SetExclusive();
        // Finish ignores answers unless the state is DISABLED, so this also marks that no purchase
        // of this popup is pending.
        pState = WidgetState.INTERACTIVE;
        pVisible = true;
        ChoosePanel();
        m_TxtItemName.pText = mCatalogItem.DisplayName;
        m_BtnAdopt.pVisible = mStoreItem.HasCategory(Category.Animals);
        m_BtnBuy.pVisible = !m_BtnAdopt.pVisible;
        // The pass takes nothing off what is bought with money, so it is not offered beside it.
        m_BtnGetPass.pVisible = Pass.pData?.CurrentMonthZooPassPurchased() == false && !mStoreItem.CostsRealMoney;
        m_TxtItemQuantity.pVisible = mEditQuantity;
        ShowPrices(checkDiscount);
        // Comes last because the setter needs the panel from ChoosePanel and multiplies the prices
        // that ShowPrices has just set.
        pQuantity = 1;
    }

    private void ChoosePanel()
    {
        mPanel = IsBundle ? m_ItemBoxBundlePanel : mEditQuantity ? m_ItemBoxMultiplePanel : m_ItemBoxSinglePanel;
        foreach (var panel in (UIStoreItemPopUpPanel[])[m_ItemBoxSinglePanel, m_ItemBoxMultiplePanel, m_ItemBoxBundlePanel])
        {
            panel.SceneObject.SetActive(panel == mPanel);
        }

        m_ItemMenu.pVisible = IsBundle;
        if (IsBundle)
        {
            PopulateItems();
        }
        else
        {
            mPanel.InitializeItemIcon(mCatalogItem);
        }
    }

    private void PopulateItems()
    {
        m_ItemMenu.ClearChildren();
        if (!mStoreItem.HasCategory(Category.Bundle))
        {
            return;
        }

        // Equal items are gathered into one row: a bundle holding the same item three times shows
        // it once with a count of 3.
        foreach (var (item, count) in BundledItems.CountBy(each => each))
        {
            AddContentRow(item.ItemId, count).SetImage(item.ItemImageUrl);
        }

        foreach (var (code, amount) in mCatalogItem.Bundle?.Currencies ?? [])
        {
            // A currency without an icon gets no row.
            if (Prices.IconOf(code) is { } icon)
            {
                AddContentRow(code, amount).pSprite = icon;
            }
        }
    }

    private UIWidget AddContentRow(string name, int count)
    {
        UIWidget row = m_ItemMenu.AddWidget(name);
        // The row's text comes from the menu's template, so only the placeholder is replaced: an
        // amount of 1500 is written as 1,500.
        row.pText = row.pText.Replace("{num}", Amounts.Format(count));
        return row;
    }

    private void ShowPrices(bool checkDiscount)
    {
        string currency = mStoreItem.GetDefaultCurrency();
        int price = mStoreItem.Price;
        if (mStoreItem.CostsRealMoney || (!IsBundle && !checkDiscount))
        {
            mPanel.SetPrice(mStoreItem.PriceTag, currency, mCatalogItem.Description);
        }
        else if (IsBundle)
        {
            // What the contents would cost separately. An item that has no offer, or no price in
            // this currency, adds 0.
            int oneByOne = BundledItems.Select(item => StoreManager.GetStoreItem(item.ItemId))
                .Sum(offer => offer?.VirtualCurrencyPrices.GetValueOrDefault(currency) ?? 0);
            // If no content has a price, the bundle's own price stands in, which makes the
            // discount 0 and hides the second price. Otherwise contents worth 400 in a bundle for
            // 300 give 100 * 100 / 400 = 25 percent.
            int regular = oneByOne < 1 ? price : oneByOne;
            mPanel.SetPrice(true, currency, 100 * (regular - price) / Math.Max(1, regular), regular, price);
        }
        else if (mCatalogItem.Bundle != null)
        {
            // The pass takes nothing off a pack.
            mPanel.SetPrice(false, currency, 0, price, price);
        }
        else if (Pass.pIsHeld)
        {
            // A holder's store has the discount taken off already.
            mPanel.SetPrice(true, currency, Pass.pStoreDiscount, price * 100 / Math.Max(1, 100 - Pass.pStoreDiscount), price);
        }
        else
        {
            // Whole-number division drops the fraction: 99 at 10 percent off gives 8910 / 100 =
            // 89. The holder's branch works backwards to the regular price, so 90 at 10 percent
            // gives 9000 / 90 = 100, and its divisor is kept at 1 or more so that a discount of
            // 100 cannot divide by zero.
            mPanel.SetPrice(false, currency, Pass.pStoreDiscount, price, price * (100 - Pass.pStoreDiscount) / 100);
        }
    }

    private void ShowInventoryNote()
    {
        string sizeKey = ZooConfig.GetKeyData("ZooObjectSize");
        // A bundle adds up the contents that go to storage or carry a size attribute. A single
        // item counts once per piece, so size 4 at quantity 3 takes 12. A result of 0 hides the
        // note.
        int space = IsBundle
            ? BundledItems.Where(item => TakesStorage(item) || item.Attributes.ContainsKey(sizeKey)).Sum(item => item.GetSize())
            : TakesStorage(mCatalogItem) ? mCatalogItem.GetSize() * pQuantity : 0;
        m_TxtInventoryMessage.pVisible = space > 0;
        m_TxtInventoryMessage.pText =
            string.Format(m_InventoryMessageText.GetLocalizedString(), mCatalogItem.DisplayName, space);
    }

    /// <summary>
    /// Calls neither callback, since closing may mean a purchase, a refusal or a look at the pass;
    /// the caller decides which one to invoke.
    /// </summary>
    private void Close()
    {
        m_ItemMenu.ClearChildren();
        RemoveExclusive();
        pVisible = false;
    }
}
