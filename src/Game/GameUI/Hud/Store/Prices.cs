using ZUVoriv.IAP;

namespace WQZoo;

/// <summary>What an offer costs, as the store screens show it.</summary>
internal static class Prices
{
    extension(StoreItem item)
    {
        /// <summary>In the offer's default currency.</summary>
        public int Price => item.VirtualCurrencyPrices.GetValueOrDefault(item.GetDefaultCurrency());

        public bool CostsRealMoney => item.GetDefaultCurrency() == Currency.Types.RealMoney;

        public IAPItemData? InAppProduct => IAPManager.pIAPStoreData?.GetIAPItem(item.ItemId);

        /// <summary>
        /// A real price is in the app store's own words, and empty while the app store does not know the product.
        /// </summary>
        public string PriceText => item.CostsRealMoney ? item.InAppProduct?.FormattedPrice ?? "" : Amounts.Format(item.Price);

        /// <summary>
        /// What the offer costs, where a price stands: a real-money offer's price in money, as a real shop would ask it,
        /// in place of what its buy button says.
        /// </summary>
        public string PriceTag => item.CostsRealMoney ? Money(item.Price / 100m) : Amounts.Format(item.Price);
    }

    /// <summary>An amount of money, written as a shop writes it.</summary>
    public static string Money(decimal dollars) => "$" + dollars.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Real money has none.</summary>
    public static Sprite? IconOf(string currency) =>
        currency == Currency.Types.RealMoney ? null : ZooConfig.pInstance.GetCurrencyInfo(currency)?._Sprite;
}
