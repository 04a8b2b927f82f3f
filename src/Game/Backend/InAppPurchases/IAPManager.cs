/*
 * Takes a purchase from the store settings to the backend's credit. OnStart loads the settings,
 * OnSettingsLoaded hands them to the provider, and the provider answers through OnProductsReceived
 * and OnPurchaseDone. PurchaseProduct starts a purchase; a successful one goes to the backend
 * through Credit, and OnUpdate sends again the receipts that the provider still holds. Provider,
 * settings, readiness flags and listeners live in the current world's IAPManagerState, while the
 * buyer, the pair data and the retry time belong to the component. Nothing can be bought until a
 * provider is set and has reported its products.
 */
using System.Collections;
using WildQuarters.Platform;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.Startup;
using ZUVoriv.Store;
using ZUVoriv.UI.Util;
using ZUVoriv.User;

namespace ZUVoriv.IAP;

/// <summary>
/// Runs purchases for real money. A buyer's object gets "OnPurchaseCancelled", "OnPurchaseFailed", or "OnPurchaseSuccessful"
/// followed by "OnSyncSuccess" or "OnSyncFailed". A purchase stays with the store until the backend has credited it.
/// </summary>
public sealed class IAPManager : Component
{
    /// <summary>
    /// Looked up at each use, so the static members follow the current world instead of holding on
    /// to the state of an earlier one.
    /// </summary>
    private static IAPManagerState Own => World.Current.Get<IAPManagerState>();

    public const string OFFER_ITEMS_PURCHASED_KEY = "offeritemspurchased";

    private const float SecondsBetweenCreditAttempts = 20;

    public string _IAPStoreSettingsLocal = "RS_DATA/StoreData.xml";

    /// <summary>Other settings files, for particular platforms.</summary>
    public List<StoreXMLPath> _StoreXMLPaths = [];

    /// <summary>The pair data that records which offers were bought.</summary>
    public int _PairID = 20181;

    public LocaleString _StoreUnavailableText = new("The store is unavailable at this time. Please try again later.");
    public LocaleString _PurchaseFailedText = new("Purchase failed.");

    private PairData? mPairData;
    private SceneObject? mBuyer;
    /// <summary>
    /// The player whose pair data was last asked for. OnUpdate compares it with the current player
    /// to notice a change.
    /// </summary>
    private string mServedPlayer = "";
    private float mNextCreditAttempt;

    public static IAPManager? pInstance => OneInstance<IAPManager>.Current;

    /// <summary>Null until the settings have loaded.</summary>
    public static IAPStoreData? pIAPStoreData { get => Own.IAPStoreData; private set => Own.IAPStoreData = value; }

    /// <summary>
    /// Ready means that loading has ended, even without a store, and that the player's pair data
    /// has arrived. Available means that the provider can sell, and does not wait for the pair
    /// data.
    /// </summary>
    public static bool pIsReady => Own.IsReady && Own.mPairDataReady;
    public static bool pIsAvailable => Own.IsReady && Own.mProductsReceived;

    /// <summary>From the start of a purchase until it has been cancelled, has failed or has been credited.</summary>
    public bool pPurchaseInitiated { get; internal set; }

    /// <summary>
    /// The ids are joined by colons: "a:b" gives a and b. An empty value gives one empty string,
    /// which CacheOfferItem strips before saving; missing pair data gives no entries.
    /// </summary>
    private string[] OfferItemsPurchased => mPairData?.GetStringValue(OFFER_ITEMS_PURCHASED_KEY, "").Split(':') ?? [];

    public static void SetProvider(IAPProvider provider)
    {
        // The earlier provider's handlers come off first, so setting the same provider twice does
        // not subscribe twice.
        RemoveProvider(Own.mIAPProvider);
        Own.mIAPProvider = provider;
        provider.OnProductsReceived += OnProductsReceived;
        provider.OnPurchaseDone += OnPurchaseDone;
    }

    public static void RemoveProvider(IAPProvider? provider)
    {
        // A provider that has already been replaced changes nothing here, so its late removal
        // leaves its successor in place.
        if (provider != null && provider == Own.mIAPProvider)
        {
            provider.OnProductsReceived -= OnProductsReceived;
            provider.OnPurchaseDone -= OnPurchaseDone;
            Own.mIAPProvider = null;
        }
    }

    /// <summary>Forgets all that belongs to the player.</summary>
    /// <summary>Opens the framework's in-app store on one category; the message object hears when it closes.</summary>
    public static void InitPurchase(IAPStoreCategory iapCategory, SceneObject? inMessageObject)
    {
        if (ResourceManager.LoadAssetFromResources("PfUIIAPStore") is not SceneObject template)
        {
            VTDebug.LogError("The in-app store PfUIIAPStore is missing.");
            return;
        }

        if (EngineObject.Instantiate(template).GetComponentInChildren<UIIAPStore>(includeInactive: true) is { } store)
        {
            store._IAPStoreCategory = iapCategory;
            store._MessageObject = inMessageObject;
        }
    }

    /// <summary>
    /// Provider, settings and products stay, since they do not depend on the player.
    /// </summary>
    public static void Reset()
    {
        if (pInstance != null)
        {
            Own.mMessageObjects.Clear();
            Own.mPairDataReady = pInstance.pPurchaseInitiated = false;
            pInstance.mPairData = null;
        }
    }

    /// <summary>Has the object told about every purchase, not only about its own.</summary>
    public void AddToMsglist(SceneObject go)
    {
        if (!Own.mMessageObjects.Contains(go))
        {
            Own.mMessageObjects.Add(go);
        }
    }

    public void RemoveFromMsglist(SceneObject go)
    {
        // The removal waits for two frame ends, so the object still hears messages that are sent
        // in the meantime.
        StartRoutine(AfterTwoFrames());

        IEnumerator AfterTwoFrames()
        {
            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
            Own.mMessageObjects.Remove(go);
        }
    }

    public void PurchaseProduct(IAPItemData itemData, SceneObject? inMessageObject)
    {
        if (!pIsAvailable || Own.mIAPProvider == null || pPurchaseInitiated || !Util.IsConnectedToWWW())
        {
            UIUtil.DisplayGenericDB(
                "PfUIGenericDB", _StoreUnavailableText.GetLocalizedString(), null, inMessageObject, "OnIAPStoreClosed",
                null, null, null, true);
            return;
        }

        // Flag and buyer are set before the provider is called, so they are in place even if it
        // answers within the call. Scene reloading stays off until OnPurchaseDone.
        pPurchaseInitiated = true;
        mBuyer = inMessageObject;
        TokenMonitor.pReloadSceneAllowed = false;
        Own.mIAPProvider.Purchase(itemData, 1);
    }

    protected override void OnCreate()
    {
        if (!OneInstance<IAPManager>.Claim(this, keepAcrossLevels: true))
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        VTDebug.Log("Load IAP Store Settings from CDN");
        var platform = ProductSettings.GetPlatform();
        // An entry with an empty path is passed over; if no entry fits the platform, the local
        // default is used.
        string path = _StoreXMLPaths.Find(entry => entry._Platform == platform && entry._XMLPath != "")?._XMLPath
            ?? _IAPStoreSettingsLocal;
        VTDebug.Log("Load xml from : " + path);
        ResourceManager.Load(path, OnSettingsLoaded, inDontDestroy: true);
    }

    protected override void OnUpdate()
    {
        if (PlayerInfo._PlayerInfo == null || Own.mIAPProvider == null)
        {
            return;
        }

        // Runs for the first player and at each change of player. Reset comes before the load, so
        // that the former player's offers are not used while the new data is on its way.
        if (mServedPlayer != PlayerInfo.pPlayerId)
        {
            mServedPlayer = PlayerInfo.pPlayerId;
            Reset();
            PairData.Load(_PairID, OnPairDataLoaded, null, forceLoad: true);
        }

        // Leftovers wait while a purchase runs: its receipt is also pending until credited, and
        // would otherwise be sent a second time from here.
        if (pIsAvailable && !pPurchaseInitiated && Time.RealNow >= mNextCreditAttempt)
        {
            CreditLeftovers(Own.mIAPProvider);
        }
    }

    protected override void OnDestroy()
    {
        // Only the instance that holds the claim cleans up; a duplicate must not take away the
        // provider in use.
        if (ReferenceEquals(pInstance, this))
        {
            RemoveProvider(Own.mIAPProvider);
            OneInstance<IAPManager>.Release(this);
        }
    }

    private static void OnProductsReceived(bool success)
    {
        (Own.IsReady, Own.mProductsReceived) = (true, success);
        pInstance!.CheckOffers();
    }

    private static void OnPurchaseDone(PurchaseStatus status, string text, StoreReceipt? receipt)
    {
        TokenMonitor.pReloadSceneAllowed = true;
        var manager = pInstance!;
        switch (status)
        {
            case PurchaseStatus.CANCELLED:
                manager.EndPurchase("OnPurchaseCancelled", text);
                break;
            case PurchaseStatus.FAILED:
                manager.EndPurchase("OnPurchaseFailed", text != "" ? text : manager._PurchaseFailedText.GetLocalizedString());
                break;
            case PurchaseStatus.SUCCESSFUL:
                // The buyer hears of the store's success before the backend is asked. The purchase
                // stays open until one of the two callbacks ends it; after a failed credit the
                // receipt stays pending and OnUpdate tries it again.
                manager.Tell("OnPurchaseSuccessful", text);
                manager.Credit(
                    receipt!, isNew: true, _ => manager.EndPurchase("OnSyncSuccess"), _ => manager.EndPurchase("OnSyncFailed"));
                break;
        }
    }

    /// <summary>Nobody waits for a leftover, so its goods are put into the caches here.</summary>
    private static void TakeDelivery(ReceiptResult goods)
    {
        PlayerInfo.Inventory.AddItems(goods.Items.Where(item => item.BundleContents == null));
        // These balances are new totals, not amounts to add.
        CurrencyServices.ReplaceBalances(goods.Balances, AnalyticConstants.IAP);
    }

    private void OnSettingsLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? content, object? userData)
    {
        if (loadEvent is not (ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR))
        {
            return;
        }

        pIAPStoreData = content is string xml ? Util.DeserializeFromXml<IAPStoreData>(xml) : null;
        if (pIAPStoreData == null)
        {
            VTDebug.LogError("IAP Store settings missing!!!");
            // Loading has ended although there is no store, so pIsReady need not wait for it.
            // pIsAvailable stays false, because no products were received.
            Own.IsReady = true;
            return;
        }

        VTDebug.Log("IAP Store settings downloaded!!!");
        foreach (var item in pIAPStoreData.Items)
        {
            // Keeps the configured price before the provider puts the store's own into
            // FormattedPrice.
            item.PriceInUSD = item.FormattedPrice;
        }

        // The provider starts in the same frame as the manager, perhaps after it.
        MainThread.Post(() =>
        {
            // Without a provider no answer will follow, so loading ends here. The flag is set
            // before Init, which may lead to OnProductsReceived setting it to true.
            Own.IsReady = Own.mIAPProvider == null;
            Own.mIAPProvider?.Init(pIAPStoreData.GetListOfProductIDs(), pIAPStoreData);
        });
    }

    private void OnPairDataLoaded(PairData? pairData, object? userData)
    {
        (mPairData, Own.mPairDataReady) = (pairData, true);
        CheckOffers();
    }

    /// <summary>Of a product and the offer that follows it, exactly one is on sale.</summary>
    private void CheckOffers()
    {
        // Called after the products and after the pair data arrive, as either can come last; the
        // earlier call returns here.
        if (!Own.mPairDataReady || !Own.mProductsReceived || pIAPStoreData is not { } store)
        {
            return;
        }

        foreach (var item in store.Items.Where(each => each.IsSoldByAppStore && !string.IsNullOrEmpty(each.OfferAppStoreID)))
        {
            // If A names B as its offer, A is on sale and B is not until A has been bought; then
            // they swap.
            bool bought = OfferItemsPurchased.Contains(item.AppStoreID);
            item.ItemAvailable = !bought;
            store.GetIAPItem(item.OfferAppStoreID)?.ItemAvailable = bought;
        }
    }

    private void CacheOfferItem(string id)
    {
        if (mPairData != null && !string.IsNullOrEmpty(pIAPStoreData?.GetIAPItem(id)?.OfferAppStoreID))
        {
            // Union adds an id only once and Except drops the empty entry: "" and a give "a", "a"
            // and b give "a:b", and crediting a again leaves "a:b".
            mPairData.SetValueAndSave(OFFER_ITEMS_PURCHASED_KEY, string.Join(':', OfferItemsPurchased.Union([id]).Except([""])));
            CheckOffers();
        }
    }

    private void CreditLeftovers(IAPProvider provider)
    {
        // Set before sending, so a failed attempt is repeated after 20 seconds and not in the next
        // frame.
        mNextCreditAttempt = Time.RealNow + SecondsBetweenCreditAttempts;
        foreach (var receipt in provider.pPendingProducts)
        {
            Credit(receipt, isNew: false, TakeDelivery, null);
        }
    }

    private void Credit(StoreReceipt receipt, bool isNew, Action<ReceiptResult> onCredited, Action<BackendError>? onFailure) =>
        BackendRoad.Send("CreditPurchase", new ReceiptRequest(receipt.ProductId, receipt.TransactionId), goods =>
        {
            // The store is told only once the backend has answered with the goods. If the game
            // stops before that, the receipt is still pending and is sent again later.
            Own.mIAPProvider?.FinishPurchase(receipt.TransactionId, isNew);
            CacheOfferItem(receipt.ProductId);
            onCredited(goods);
        }, onFailure);

    private void EndPurchase(string message, string? argument = null)
    {
        // Cleared before the message goes out, so a listener can start the next purchase from its
        // handler.
        pPurchaseInitiated = false;
        Tell(message, argument);
    }

    private void Tell(string message, string? argument)
    {
        // A buyer that is also in the list is told once. The copy lets a listener call
        // AddToMsglist while the loop runs.
        foreach (var listener in Own.mMessageObjects.Union([mBuyer]).Where(each => each != null).ToList())
        {
            listener!.SendMessage(message, argument);
        }
    }

    /// <summary>The settings file of one platform.</summary>
    public sealed class StoreXMLPath
    {
        public ProductPlatform _Platform;
        public string _XMLPath = "";
    }
}
