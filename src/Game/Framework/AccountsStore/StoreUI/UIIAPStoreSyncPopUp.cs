using ZUVoriv.Login;
using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>The status of an in-app purchase, with a way on when it has ended, and a way to register for a guest.</summary>
public class UIIAPStoreSyncPopUp : UIPopup
{
    public SceneObject? _MessageObject;
    public UIWidget? _Progress;
    public UIButton? _BtnContinue;
    public UIButton? _BtnRegister;
    public UIWidget? _Status;
    public LocaleString _InitialStatusText = new("Please wait while your purchase is being processed.");
    public LocaleString _InitialStatusAmazonText = new("Purchase not completed.");
    public LocaleString _PurchaseFailedText = new("Your purchase failed, please try again later.");
    public LocaleString _PurchaseConfirmationText = new("Do you want to proceed to purchase this item?");
    public LocaleString _NotEnoughCashCurrencyText = new("You do not have enough Gems.");
    public LocaleString _NotEnoughCurrencyTitleText = new("Error!");
    public LocaleString _PurchaseSuccessText = new("Your purchase is completed. Started syncing to the server");
    public LocaleString _SyncSuccessText = new("Your purchase is completed. Synced to Server");

    public LocaleString _GuestUserRegisterText =
        new("IAP purchases cannot be restored for guest accounts. Register an account to sync your IAP purchases.");

    private IAPPurchaseStatus mCurrentStatus;

    public IAPPurchaseStatus pStatus => mCurrentStatus;

    public void ShowPopup(IAPPurchaseStatus purchaseStatus)
    {
        (bool progress, bool proceed, bool register, LocaleString text) = purchaseStatus switch
        {
            IAPPurchaseStatus.INITIATED when PlatformUtil.IsAmazon() => (false, true, false, _InitialStatusAmazonText),
            IAPPurchaseStatus.INITIATED => (true, false, false, _InitialStatusText),
            IAPPurchaseStatus.SUCCEDED => (true, false, false, _PurchaseSuccessText),
            IAPPurchaseStatus.FAILED => (false, true, false, _PurchaseFailedText),
            IAPPurchaseStatus.SYNC_SUCCEDED => (false, true, false, _SyncSuccessText),
            _ => (false, true, true, _GuestUserRegisterText),
        };
        SetWidgetsVisibility(progress, proceed, register);
        SetStatus(text);
        mCurrentStatus = purchaseStatus;
        pVisible = true;
    }

    public void SetWidgetsVisibility(bool progressVisible, bool continueVisible, bool registerVisible)
    {
        _Progress?.pVisible = progressVisible;
        _BtnContinue?.pVisible = continueVisible;
        _BtnRegister?.pVisible = registerVisible;
    }

    public void SetStatus(LocaleString localeString) => _Status?.SetTextByID(localeString._ID, localeString._Text);

    public void ExitPopUp()
    {
        pVisible = false;
        _MessageObject?.SendMessage("SyncPopupClosed", mCurrentStatus);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnContinue)
        {
            if (mCurrentStatus == IAPPurchaseStatus.SYNC_SUCCEDED && LoginManager.pLoginAsGuest)
            {
                ShowPopup(IAPPurchaseStatus.FORCE_REGISTER);
            }
            else if (_MessageObject != null)
            {
                pVisible = false;
                _MessageObject.SendMessage("SyncPopupClosed", mCurrentStatus);
            }
        }
        else if (widget == _BtnRegister)
        {
            pVisible = false;
            Util.LoadLoginLevel(true);
        }
    }
}
