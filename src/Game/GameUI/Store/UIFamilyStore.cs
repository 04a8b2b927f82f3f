using ZUVoriv.Avatar;
using ZUVoriv.CommonInventory;
using ZUVoriv.Currency;
using ZUVoriv.Resource;
using ZUVoriv.Store;
using ZUVoriv.UI;
using ZUVoriv.User;

namespace WQZoo;

/// <summary>
/// The lodge's shop on the framework's store screen: its tabs follow the store shown, and its close button leaves the
/// shop for the place it was opened from.
/// </summary>
public sealed class UIFamilyStore : UIStore
{
    private UIWidget? m_BtnClose;

    /// <summary>Opens the in-app store of gem packs over the shop.</summary>
    private UIWidget? m_BtnGems;

    private SceneObject? m_IAPStore;

    /// <summary>The level that closing the shop goes back to.</summary>
    private string m_ReturnLevel = "Lodge";

    /// <summary>The object of that level where the keeper comes out of the shop, beside the shop it went into.</summary>
    private string m_ReturnSpot = "ShopSpot";

    public override void ExitStore()
    {
        base.ExitStore();
        if (m_ReturnLevel.Length > 0)
        {
            if (m_ReturnSpot.Length > 0)
            {
                AvAvatar.pStartLocation = m_ReturnSpot;
            }

            ResourceManager.LoadLevel(m_ReturnLevel);
        }
    }

    /// <summary>The zoo keeps its own wallet: the web services' balances and inventory are fetched when the shop opens.</summary>
    protected override void OnStart()
    {
        OnStoreLoadedEvent += ShowTabs;
        if (!UserInfo.pIsReady)
        {
            UserInfo.Init();
        }

        if (!Money.pIsReady)
        {
            Money.Init();
        }

        CommonInventoryData.Init();
        TakeTheZoosGems();
        base.OnStart();
    }

    /// <summary>The shop's gems are the zoo's own: what the shop spends or brings shows on the zoo's counter at once.</summary>
    public override void OnMoneyUpdated()
    {
        base.OnMoneyUpdated();
        if (ZUVoriv.PlayFabServices.PlayerInfo._PlayerInfo != null && Money.pIsReady && ZUVoriv.PlayFabServices.PlayerInfo.GetCurrency(Currency.Types.Gems) != Money.pCashCurrency)
        {
            ZUVoriv.PlayFabServices.PlayerInfo.UpdateCurrencyInfo(Currency.Types.Gems, Money.pCashCurrency, replace: true);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnClose)
        {
            ExitStore();
        }
        else if (widget == m_BtnGems && m_IAPStore != null)
        {
            EngineObject.Instantiate(m_IAPStore).GetComponentInChildren<UIIAPStore>(includeInactive: true)?._MessageObject = SceneObject;
        }
    }

    /// <summary>The in-app store closed: the balances may have changed.</summary>
    public void OnIAPStoreClosed() => OnMoneyUpdated();

    /// <summary>Gems spent in the zoo since the shop last asked the server are gone from the shop's purse too.</summary>
    private static void TakeTheZoosGems()
    {
        if (ZUVoriv.PlayFabServices.PlayerInfo._PlayerInfo != null && Money.pIsReady)
        {
            Money.AddToCashCurrency(ZUVoriv.PlayFabServices.PlayerInfo.GetCurrency(Currency.Types.Gems) - Money.pCashCurrency);
        }
    }

    private void ShowTabs(StoreInfo? storeInfo, StoreFilter? filter, string category) =>
        _UIStoreCategoryMenu?.CreateMenuItems(storeInfo, category);
}
