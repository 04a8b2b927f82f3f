using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>The prices that are worked out rather than listed: what a sale pays and what skipping a wait costs.</summary>
public class ItemPricing
{
    public const string ItemConfigTitleDataKey = "ItemConfig";

    /// <summary>The share of an item's price that selling it pays back.</summary>
    [JsonPropertyName("sf")]
    public float _SaleFactor;

    [JsonPropertyName("sp")]
    public SpeedupCost _SpeedupCost = new();

    /// <summary>
    /// In the given currency or, without one, in that of the item's first price; no gems when it has no such price.
    /// </summary>
    public VirtualCurrency SalePrice(CatalogItem item, string? currency)
    {
        foreach (var (code, price) in item.VirtualCurrencyPrices)
        {
            if (string.IsNullOrEmpty(currency) || code == currency)
            {
                return new VirtualCurrency(Enum.Parse<Currency.Type>(code), (int)(_SaleFactor * price));
            }
        }

        return new VirtualCurrency();
    }

    public int SpeedupPrice(float seconds) =>
        seconds <= 0 ? 0 : (int)MathF.Ceiling(_SpeedupCost._Value * seconds / _SpeedupCost._Time);
}
