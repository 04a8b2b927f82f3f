using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>A kind of thing that a player can own.</summary>
public sealed class CatalogItem
{
    private ItemCustomData mCustomData = new();

    public string ItemId { get; set; } = "";
    public string CatalogVersion { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public string Description { get; set; } = "";
    public string? ItemClass { get; set; }
    public string? ItemImageUrl { get; set; }
    public List<string> Tags { get; set; } = [];
    public Dictionary<string, int> VirtualCurrencyPrices { get; set; } = [];
    public Dictionary<string, int> RealCurrencyPrices { get; set; } = [];

    /// <summary>Set on a pack, which hands over its contents as soon as it is granted.</summary>
    public ItemContents? Bundle { get; set; }

    /// <summary>Set on a chest, which keeps its contents until it is opened.</summary>
    public ItemContents? Container { get; set; }

    public ItemUsage? Consumable { get; set; }

    /// <summary>A JSON object, which <see cref="Init"/> reads.</summary>
    public string? CustomData { get; set; }

    /// <summary>The item's chain of states, attached from title data; null for an item without states.</summary>
    [JsonIgnore]
    public List<ItemState>? ItemStates { get; set; }

    [JsonIgnore]
    public Dictionary<string, JsonNode?> Attributes { get; private set; } = [];

    [JsonIgnore]
    public string? AssetName => mCustomData.AssetName;

    [JsonIgnore]
    public string? ItemNamePlural => mCustomData.ItemNamePlural;

    [JsonIgnore]
    public string? Rollover => mCustomData.Rollover;

    /// <summary>The rank that unlocks the item; 0 when it is never locked.</summary>
    [JsonIgnore]
    public int RankId => mCustomData.RankId;

    public void Init() => SetCustomData(CustomData);

    public void SetCustomData(string? json)
    {
        if (json != null)
        {
            mCustomData = WireJson.Read<ItemCustomData>(json) ?? new();
            Attributes = WireJson.Read<Dictionary<string, JsonNode?>>(json) ?? [];
        }
    }

    public bool HasCategory(string category) => Tags.Contains(category);

    public bool HasCategory(IEnumerable<string> categories) => categories.Any(Tags.Contains);

    public string GetCurrencyType() => Currency.PreferredOf(VirtualCurrencyPrices);

    /// <summary>A member of the custom data; the default when it is absent or no <typeparamref name="T"/>.</summary>
    public T GetAttribute<T>(string key, T defaultValue) =>
        Attributes.GetValueOrDefault(key) is { } value ? AttributeText.Read(WireJson.TextOf(value), defaultValue) : defaultValue;
}
