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
    }

    /// <summary>Real money has none.</summary>
    public static Sprite? IconOf(string currency) =>
        currency == Currency.Types.RealMoney ? null : ZooConfig.pInstance.GetCurrencyInfo(currency)?._Sprite;
}
