/*
 * Describes one store offer. Its prices and position travel as JSON, while the JsonIgnore members
 * are filled in by Init or read from what it parsed. Until Init has run, both dates are
 * DateTime.MinValue and HasCategory answers false.
 */
using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>A catalogue item as a store offers it.</summary>
public sealed class StoreItem
{
    private StoreCustomData mCustomData = new();

    public string ItemId { get; set; } = "";
    public Dictionary<string, int> VirtualCurrencyPrices { get; set; } = [];
    public Dictionary<string, int> RealCurrencyPrices { get; set; } = [];
    public int? DisplayPosition { get; set; }
    public string? CustomData { get; set; }

    [JsonIgnore]
    public string? CatalogVersion { get; set; }

    /// <summary>Null for an item bought straight from the catalogue, at the catalogue's price.</summary>
    [JsonIgnore]
    public string? StoreId { get; set; }

    [JsonIgnore]
    public CatalogItem? ItemData { get; set; }

    [JsonIgnore]
    public DateTime AvailabilityStartDate => mCustomData.AvailabilityStartDate;

    [JsonIgnore]
    public DateTime AvailabilityEndDate => mCustomData.AvailabilityEndDate;

    public void Init(string? catalogVersion, string? storeId, CatalogItem? itemData)
    {
        CatalogVersion = catalogVersion;
        StoreId = storeId;
        ItemData = itemData;
        // When the read yields null, the dates already held stay in place.
        mCustomData = WireJson.Read<StoreCustomData>(CustomData) ?? mCustomData;
    }

    /// <summary>
    /// Chooses among the store's own prices, not those of the catalogue item.
    /// </summary>
    public string GetDefaultCurrency() => Currency.PreferredOf(VirtualCurrencyPrices);

    /// <summary>
    /// Without an attached catalogue item the offer belongs to no category.
    /// </summary>
    public bool HasCategory(string category) => ItemData?.HasCategory(category) ?? false;
}
