namespace ZUVoriv.PlayFabServices;

using Currency = WildQuarters.Protocol.Currency;

/// <summary>What selling an item pays and what skipping a wait costs, from the title data.</summary>
public sealed class ItemConfig : ItemPricing
{
    private static ItemConfigState Own => World.Current.Get<ItemConfigState>();

    /// <summary>Null while the title data has none.</summary>
    public static ItemConfig? GetItemConfig() => Own.mItemConfig ??= TitleInfo.Read<ItemConfig>(ItemConfigTitleDataKey);

    public static VirtualCurrency GetSellingPrice(CatalogItem catalogItem, string? currencyType = null) =>
        GetItemConfig()?.SalePrice(catalogItem, currencyType) ?? new VirtualCurrency();

    public static Currency.Type GetSpeedupCurrencyType() => GetItemConfig()?._SpeedupCost._Type ?? Currency.Type.ZC;

    public static int GetSpeedupCost(float seconds) => GetItemConfig()?.SpeedupPrice(seconds) ?? 0;

    /// <summary>Null when there is no time left to pay for.</summary>
    public static VirtualCurrency? GetSpeedup(float seconds) =>
        seconds > 0 && GetItemConfig() != null ? new VirtualCurrency(GetSpeedupCurrencyType(), GetSpeedupCost(seconds)) : null;
}
