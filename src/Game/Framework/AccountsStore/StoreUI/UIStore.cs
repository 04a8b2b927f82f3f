using ZUVoriv.Audio;
using ZUVoriv.CommonInventory;
using ZUVoriv.Currency;
using ZUVoriv.IAP;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace ZUVoriv.Store;

/// <summary>
/// The store screen over the web-service stores: picks a store, has its items fetched, decides which tabs have something
/// to show, checks a purchase and hands it to the purchase pop-up, and shows the balances.
/// </summary>
public partial class UIStore : UI.UI
{
    private static UIStoreState Own => World.Current.Get<UIStoreState>();

    public StoreDataConfig _StoreDataConfig = null!;
    public UIStoreMainMenu? _UIStoreMainMenu;
    public UIStoreCategoryMenu? _UIStoreCategoryMenu;
    public UIStoreCategoryItemsMenu _UIStoreCategoryItemsMenu = null!;
    public UIStorePreview? _UIStorePreview;
    public UIStoreBuyPopUp _BuyPopup = null!;
    public UIStoreSyncPopUp _SyncPopup = null!;
    public UIWidget _TxtCoinsTotal = null!;
    public UIWidget? _TxtGemsTotal;
    public AudioSequencer? _IntroVO;

    /// <summary>A store cached longer than this many seconds is fetched again.</summary>
    public float _TimeToForceStoreLoad;

    private StoreInfo? mStoreInfo;
    private int[]? mStoreIDs;
    private List<StoreData>? mStoreData;
    private StoreFilter? mStoreFilter;

    public delegate void StoreLoadedEvent(StoreInfo? storeInfo, StoreFilter? filter, string category);

    public event StoreLoadedEvent? OnStoreLoadedEvent;

    public static string _EnterStoreName { get => Own.EnterStoreName; set => Own.EnterStoreName = value; }
    public static string _EnterCategoryName { get => Own.EnterCategoryName; set => Own.EnterCategoryName = value; }
    public static Action<UIStore>? OnStoreOpen { get => Own.OnStoreOpen; set => Own.OnStoreOpen = value; }
    public static Action? OnStoreClosed { get => Own.OnStoreClosed; set => Own.OnStoreClosed = value; }

    public StoreMenuItemData? pSelectedCategory { get; set; }
    public StoreWidgetUserData? pSelectedItem { get; set; }
    public PurchaseItemData? pCurrentPurchaseItem { get; set; }
    public int pBoughtItemID { get; set; } = -1;

    /// <summary>The store shown, and the ids asked for it.</summary>
    public StoreInfo? pStoreInfo => mStoreInfo;

    public void LoadStore(string storeName, string categoryName)
    {
        (_EnterStoreName, _EnterCategoryName) = (storeName, categoryName);
        LoadSelectedStore();
    }

    public virtual void LoadSelectedStore()
    {
        if (!pVisible)
        {
            return;
        }

        if (string.IsNullOrEmpty(_EnterStoreName))
        {
            VTDebug.LogError("There are no stores present");
            return;
        }

        // A name that the configuration does not know opens nothing.
        if (_StoreDataConfig.FindStore(_EnterStoreName) is { } store)
        {
            SelectStore(store);
        }
    }

    public void SelectStore(StoreInfo? storeInfo) => OnStoreSelected(storeInfo);

    public virtual void OnStoreSelected(StoreInfo? storeInfo)
    {
        if (storeInfo == null)
        {
            return;
        }

        mStoreIDs = storeInfo._IDs;
        LoadStores(storeInfo);
        pBoughtItemID = -1;
        pCurrentPurchaseItem = null;
    }

    public void SelectCategory(StoreMenuItemData? storeMenuItemData)
    {
        if (storeMenuItemData == null || mStoreInfo == null)
        {
            return;
        }

        pBoughtItemID = -1;
        mStoreFilter = storeMenuItemData._Filter;
        _EnterCategoryName = storeMenuItemData._Name;
        pSelectedCategory = storeMenuItemData;
        LoadStores(mStoreInfo);
    }

    public void LoadStores(StoreInfo storeInfo)
    {
        pState = WidgetState.NOT_INTERACTIVE;
        UICursorManager.SetCursor("Loading", true);
        mStoreInfo = storeInfo;
        _UIStoreCategoryItemsMenu.pStoreInfo = storeInfo;
        new StoreBundledItemLoader().Load(storeInfo._IDs, OnStoreLoaded, null, _TimeToForceStoreLoad);
    }

    public bool IsCategoryExists(string categoryName) =>
        mStoreInfo?._MenuData.FirstOrDefault(entry => entry._Name == categoryName)?._IsEnabled ?? false;

    public virtual void OnItemSelected(StoreWidgetUserData? storeWidgetUserData)
    {
        if (storeWidgetUserData == null || storeWidgetUserData == pSelectedItem)
        {
            return;
        }

        pSelectedItem = storeWidgetUserData;
        _UIStorePreview?.PreviewSelectedItem(pSelectedItem, pSelectedCategory);
    }

    public void OnBuyButtonClicked(int quantity, bool showBuyPopup) => BuyCurrentItem(pSelectedItem, quantity, showBuyPopup);

    public void ShowBuyPopup(bool t, StoreItemData? item)
    {
        if (!t || item == null)
        {
            _BuyPopup.pVisible = false;
            return;
        }

        _BuyPopup.SetItemData(item, 1);
        _BuyPopup.RefreshValues();
        _BuyPopup.pVisible = true;
    }

    public virtual void ShowDialog(string text, AudioClip? clip, string closeMessage)
    {
        UIUtil.DisplayGenericDB("PfUIGenericDB", text, "", SceneObject, closeMessage);
        if (clip != null)
        {
            SoundChannel.Play(clip, force: true);
        }
    }

    public virtual void ShowDialog(StoreText.LocaleText? localeText, string closeMessage) =>
        ShowDialog(localeText?._Text.GetLocalizedString() ?? "", localeText?._Clip, closeMessage);

    public virtual void OnMoneyUpdated()
    {
        _TxtCoinsTotal.pText = Money.pGameCurrency.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _TxtGemsTotal?.pText = Money.pCashCurrency.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The dialogs' own close message: nothing more to do than close.</summary>
    public void OnClose()
    {
    }

    public virtual void ResetStoreData()
    {
        (_EnterStoreName, _EnterCategoryName) = ("", "");
        pBoughtItemID = -1;
        (mStoreData, mStoreInfo, mStoreFilter, mStoreIDs) = (null, null, null, null);
        (pSelectedItem, pCurrentPurchaseItem, pSelectedCategory) = (null, null, null);
    }

    public virtual void ExitStore()
    {
        // Listeners hear of the closing while the preview still shows what was chosen.
        OnStoreClosed?.Invoke();
        _UIStorePreview?.ExitStore();
        ResetStoreData();
        Money.RemoveNotificationObject(SceneObject);
        EngineObject.Destroy(SceneObject.Transform.Root.SceneObject);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Subscribe();
        if (!Money.pIsReady)
        {
            VTDebug.LogError("MONEY SERVICE NOT INITIALIZED!!!");
        }

        OnMoneyUpdated();
        Money.AddNotificationObject(SceneObject);
        _UIStoreMainMenu?.CreateMenuItems(_StoreDataConfig);
        if (string.IsNullOrEmpty(_EnterStoreName))
        {
            _IntroVO?.Play(SceneObject);
        }
        else
        {
            LoadSelectedStore();
        }

        _EnterStoreName = "";
        OnStoreOpen?.Invoke(this);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            SoundChannel.StopPool("VO_Pool");
        }
    }

    private void Subscribe()
    {
        if (_UIStoreMainMenu != null)
        {
            _UIStoreMainMenu.OnStoreSelected += OnStoreSelected;
        }

        if (_UIStoreCategoryMenu != null)
        {
            _UIStoreCategoryMenu.OnCategoryChanged += SelectCategory;
        }

        _SyncPopup.OnPurchaseDone += OnPurchaseDone;
        _SyncPopup.OnPopUpSyncUIClosed += OnPopUpSyncUIClosed;
        _SyncPopup.Init(this);
        _UIStoreCategoryItemsMenu.OnItemSelected += OnItemSelected;
        if (_UIStorePreview != null)
        {
            _UIStorePreview.OnBuyButtonClicked += OnBuyButtonClicked;
        }

        _BuyPopup.Init(this);
    }
}
