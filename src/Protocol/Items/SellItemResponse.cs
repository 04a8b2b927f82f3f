using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>What became of the items of a sale, and the totals that it changed.</summary>
public sealed class SellItemResponse
{
    [JsonPropertyName("vcb")]
    public Dictionary<string, int> VirtualCurrencyBalances { get; set; } = [];

    [JsonPropertyName("stat")]
    public List<StatisticValue> Statistics { get; set; } = [];

    [JsonPropertyName("sell")]
    public List<string> SellItemsList { get; set; } = [];

    [JsonPropertyName("str")]
    public List<string> StoreItemsList { get; set; } = [];
}
