/*
 * Lists one category's products and carries a purchase from choice to result. OnClick remembers
 * the chosen widget, and BuyCurrentItem sends it one of two ways: real-money products to
 * IAPManager, gem-priced ones through a balance check and a confirmation to
 * CommonInventoryService. The sync popup shows each stage. After a gem purchase the parent data is
 * fetched again, and OnUpdate waits for it before it reports success and reloads the list.
 * UIIAPStore owns the screen around the list and is closed from here once a synced purchase is
 * acknowledged.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.Currency;
using ZUVoriv.IAP;
using ZUVoriv.Item;
using ZUVoriv.Login;
using ZUVoriv.Service;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;
using ZUVoriv.User;

namespace ZUVoriv.Store;

/// <summary>The products of one in-app category and their purchase: real money through the app store, or gems.</summary>
public class UIIAPStoreItemsMenu : UIMenu
{
    private const int CashCurrency = 2;
    private const int DefaultContainer = 1;

    public UIIAPStore _IAPStoreUI = null!;
    public UIIAPStoreSyncPopUp _IAPStoreSyncPopUp = null!;
    public bool _SetDefaultItem = true;
    public bool _CanGuestPurchase;

    /// <summary>
    /// The widget being bought, which OnSyncSuccess reads for its gems; BuyIAPOfferItem can set it
    /// to something outside the list's choice.
    /// </summary>
    private UIWidget? mCurrentItem;
    /// <summary>
    /// The last product pressed in the list; BuyCurrentItem copies it to mCurrentItem.
    /// </summary>
    private UIWidget? mCachedCurrentItem;
    /// <summary>
    /// Set only while the choice is a gem-priced product; null sends BuyCurrentItem to the app
    /// store.
    /// </summary>
    private StoreItemData? mChosenStoreItemData;
    private UIGenericDB? mUIGenericDB;
    /// <summary>
    /// Set when a gem purchase went through, until OnUpdate sees the parent data ready again.
    /// </summary>
    private bool mRefreshAccount;

    public void LoadIAPItems(int categoryID)
    {
        // Without store data the list is left untouched, not emptied.
        if (IAPManager.pIAPStoreData is not { } settings)
        {
            return;
        }

        ClearChildren();
        var category = (IAPCategoryType)categoryID;
        foreach (var product in settings.GetDataListInCategory(category) ?? [])
        {
            // Availability matters only for purchase type 0: such a product is listed when
            // ItemAvailable is true, while one of type 1 is listed either way.
            if (product != null && (product.PurchaseType != 0 || product.ItemAvailable))
            {
                // Only the gems category carries an amount in _NoofCoins, because OnSyncSuccess
                // adds that number to the gem balance. A coin product with NumberOfCoins 500 gets
                // 0 here and so adds no gems.
                CreateWidget(new IAPItemWidgetUserData(product.IconName, null, product.PreviewAsset ?? "", product.PreviewSize ?? "")
                {
                    _AppStoreID = product.AppStoreID,
                    _NoofCoins = categoryID == (int)IAPStoreCategory.GEMS ? product.NumberOfCoins : 0,
                    _IAPItemData = product,
                });
            }
        }

        if (_SetDefaultItem && GetWidgetAt(0) is UIIAPStoreItemWidget { _Icon: { } icon } first)
        {
            _IAPStoreUI.ShowTermsAndPolicyBtn(false);
            // The press is simulated before the row is selected, so the product to buy is already
            // remembered when the selection is handled.
            OnClick(icon, null);
            pSelectedWidget = first;
        }
    }

    public void ChangeIAPCategory(IAPStoreCategory category)
    {
        _IAPStoreUI._IAPStoreCategory = category;
        LoadIAPItems((int)category);
    }

    /// <summary>
    /// Needs _IAPItemData to be set. The product data is attached to the row's icon, not to the
    /// row, so a row without an icon shows its texts but cannot be chosen for buying.
    /// </summary>
    public virtual UIWidget CreateWidget(IAPItemWidgetUserData iapItemUserData)
    {
        var product = iapItemUserData._IAPItemData!;
        string name = product.ItemName.GetLocalizedString();
        UIWidget row = AddWidget(name);
        row.pText = name;
        if (row is UIIAPStoreItemWidget productRow)
        {
            productRow._Price?.pText = product.FormattedPrice;
            productRow._Discription?.pText = product.Description.GetLocalizedString();
            if (productRow._Icon != null)
            {
                productRow._Icon.pData = iapItemUserData;
                iapItemUserData.pWidget = productRow._Icon;
                iapItemUserData.LoadResource();
            }
        }

        return row;
    }

    public void BuyCurrentItem()
    {
        if (mCachedCurrentItem == null)
        {
            VTDebug.LogError("Current item cannot be null!");
            return;
        }

        mCurrentItem = mCachedCurrentItem;
        // Guests are stopped before either way of paying, unless _CanGuestPurchase is set, and are
        // shown the registration popup.
        if (!_CanGuestPurchase && LoginManager.pLoginAsGuest)
        {
            ShowSyncPopUp(IAPPurchaseStatus.FORCE_REGISTER);
            return;
        }

        if (mChosenStoreItemData is { PurchaseStoreType: StoreMenuItemData.StoreType.GameStore })
        {
            if (HasEnoughCurrency(mCurrentItem))
            {
                ShowConfirmationPopup();
            }
            else
            {
                ShowNotEnoughCurrencyMessage(
                    _IAPStoreSyncPopUp._NotEnoughCashCurrencyText.GetLocalizedString(),
                    _IAPStoreSyncPopUp._NotEnoughCurrencyTitleText.GetLocalizedString());
            }

            return;
        }

        if ((mCurrentItem.pData as IAPItemWidgetUserData)?._IAPItemData is { } product)
        {
            ShowSyncPopUp(IAPPurchaseStatus.INITIATED);
            // The store screen's object, not this menu's, is handed over with the product.
            IAPManager.pInstance?.PurchaseProduct(product, _IAPStoreUI.SceneObject);
        }
    }

    /// <summary>A gem-priced product costs its price in gems, written as a whole number.</summary>
    public bool HasEnoughCurrency(UIWidget currentItem) =>
        (currentItem.pData as IAPItemWidgetUserData)?._IAPItemData is { } product
        && int.TryParse(product.FormattedPrice, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int price)
        && price <= Money.pCashCurrency;

    public void ShowConfirmationPopup()
    {
        // Closes any dialog still open first, since only one is tracked and a second would lose
        // the reference to the first.
        KillGenericDB();
        // The dialog gets its handlers by method name: ProceedToBuy for yes and CancelPurchase for
        // no. They must stay methods of a component on this scene object.
        mUIGenericDB = UIUtil.DisplayGenericDB(
            "PfUIGenericDB", _IAPStoreSyncPopUp._PurchaseConfirmationText.GetLocalizedString(), "Warning", SceneObject, null,
            nameof(ProceedToBuy), nameof(CancelPurchase));
    }

    public void ShowNotEnoughCurrencyMessage(string text, string title)
    {
        KillGenericDB();
        // The dialog's one handler leads to the gems category, where the missing currency is sold.
        mUIGenericDB = UIUtil.DisplayGenericDB("PfUIGenericDB", text, title, SceneObject, nameof(OpenGemsStore));
        mUIGenericDB?.SceneObject.Name = "NotEnoughGemsDB";
    }

    public void OpenGemsStore()
    {
        KillGenericDB();
        ChangeIAPCategory(IAPStoreCategory.GEMS);
    }

    /// <summary>
    /// Can be called with no dialog open; the field is cleared so that a destroyed dialog is not
    /// destroyed again.
    /// </summary>
    public void KillGenericDB()
    {
        if (mUIGenericDB != null)
        {
            EngineObject.Destroy(mUIGenericDB.SceneObject);
        }

        mUIGenericDB = null;
    }

    /// <summary>
    /// Refusing the confirmation ends the same way as a cancelled app store purchase.
    /// </summary>
    public void CancelPurchase()
    {
        KillGenericDB();
        OnPurchaseCancelled("");
    }

    public void ProceedToBuy()
    {
        KillGenericDB();
        ShowSyncPopUp(IAPPurchaseStatus.INITIATED);
        if (mChosenStoreItemData != null)
        {
            DoPurchase(mChosenStoreItemData._ItemData.ItemID, CashCurrency, mChosenStoreItemData._StoreID);
        }
    }

    /// <summary>
    /// Buys a single item for the current user; the result comes to OnPurchaseComplete.
    /// </summary>
    public void DoPurchase(int itemID, int currencyType, int storeID) => CommonInventoryService.PurchaseItems(
        WebService.pUserToken, [itemID], currencyType, storeID, DefaultContainer, OnPurchaseComplete, null);

    /// <summary>
    /// Buys the widget it is given rather than the list's choice. It starts a purchase only if the
    /// widget's data is marked as IAPStore and holds a product.
    /// </summary>
    public void BuyIAPOfferItem(UIWidget? currentItem)
    {
        if (currentItem == null)
        {
            VTDebug.Log("iap offer item cannot be null");
            return;
        }

        mCurrentItem = currentItem;
        if (currentItem.pData is IAPItemWidgetUserData { PurchaseStoreType: StoreMenuItemData.StoreType.IAPStore, _IAPItemData: { } product })
        {
            ShowSyncPopUp(IAPPurchaseStatus.INITIATED);
            IAPManager.pInstance?.PurchaseProduct(product, _IAPStoreUI.SceneObject);
        }
    }

    public void ShowSyncPopUp(IAPPurchaseStatus iAPPurchase)
    {
        KillGenericDB();
        // Set before each showing, so that the popup's messages come to this menu.
        _IAPStoreSyncPopUp._MessageObject = SceneObject;
        _IAPStoreSyncPopUp.ShowPopup(iAPPurchase);
    }

    public virtual void OnSyncSuccess()
    {
        if (UserInfo.pIsReady && mCurrentItem?.pData is IAPItemWidgetUserData product)
        {
            // Adds the gems of the product bought: 100 for a gem pack of 100, and 0 for products
            // listed under another category.
            Money.AddToCashCurrency(product._NoofCoins);
        }

        _IAPStoreSyncPopUp.ShowPopup(IAPPurchaseStatus.SYNC_SUCCEDED);
    }

    public virtual void OnPurchaseSuccessful(string purchase) => _IAPStoreSyncPopUp.ShowPopup(IAPPurchaseStatus.SUCCEDED);

    public virtual void OnPurchaseFailed(string error) => _IAPStoreSyncPopUp.ShowPopup(IAPPurchaseStatus.FAILED);

    public virtual void OnPurchaseCancelled(string error)
    {
        // On Android a cancelled purchase just closes the popup; elsewhere the popup shows the
        // failed state.
        if (PlatformUtil.IsAndroid())
        {
            _IAPStoreSyncPopUp.ExitPopUp();
        }
        else
        {
            _IAPStoreSyncPopUp.ShowPopup(IAPPurchaseStatus.FAILED);
        }
    }

    public void SyncPopupClosed(IAPPurchaseStatus status)
    {
        // Both the store screen and this list accept input again, whatever the status; only a
        // synced purchase also closes the store.
        _IAPStoreUI.pState = pState = WidgetState.INTERACTIVE;
        if (status == IAPPurchaseStatus.SYNC_SUCCEDED)
        {
            _IAPStoreUI.Exit();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        _IAPStoreSyncPopUp.pVisible = false;
        IAPManager.pInstance?.AddToMsglist(SceneObject);
    }

    protected override void OnDestroy()
    {
        IAPManager.pInstance?.RemoveFromMsglist(SceneObject);
        base.OnDestroy();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The parent data arrives some time after Init, so its readiness is polled each update.
        if (mRefreshAccount && ParentData.pIsReady)
        {
            // The success is told first: reloading the list chooses its first row, whose gems are not what was bought.
            mRefreshAccount = false;
            OnSyncSuccess();
            LoadIAPItems((int)_IAPStoreUI._IAPStoreCategory);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);

        // A press on the row chooses as a press on its icon does, which carries the row's data.
        if ((widget as UIIAPStoreItemWidget)?._Icon is { } icon)
        {
            widget = icon;
        }

        // A press on a widget without product data keeps the earlier choice.
        if (widget.pData is not StoreWidgetUserData data)
        {
            return;
        }

        mCurrentItem = mCachedCurrentItem = widget;
        // Cleared on each choice, or a real-money product pressed after a gem-priced one would be
        // bought with gems.
        mChosenStoreItemData = null;
        if (data is IAPItemWidgetUserData { _IAPItemData: { PurchaseType: 1 } product })
        {
            // The item holds just its id, which together with the store id is all that
            // ProceedToBuy reads.
            mChosenStoreItemData = new StoreItemData(new ItemData { ItemID = product.ItemID }, product.ISMStoreID)
            {
                PurchaseStoreType = StoreMenuItemData.StoreType.GameStore,
            };
        }
    }

    private void OnPurchaseComplete(string type, ServiceEvent loadevent, float progress, object? loadedObject, object? userData)
    {
        // Success needs both a completed call and a response that says so. A completed call with
        // any other answer counts as a failure, and progress events fall through both branches.
        if (loadevent == ServiceEvent.COMPLETE && loadedObject is CommonInventoryResponse { Success: true } response)
        {
            if (response.UserGameCurrency != null)
            {
                // Takes the balance from the response instead of subtracting the price here;
                // without one, the balance stays as it is for now.
                Money.SetMoney(response.UserGameCurrency);
            }

            // Reset comes before Init so that the data is fetched afresh; success is not shown
            // here but by OnUpdate, once that data is ready.
            ParentData.Reset();
            ParentData.Init();
            mRefreshAccount = true;
            mChosenStoreItemData = null;
        }
        else if (loadevent is ServiceEvent.COMPLETE or ServiceEvent.ERROR)
        {
            OnPurchaseFailed("");
            mChosenStoreItemData = null;
        }
    }
}
