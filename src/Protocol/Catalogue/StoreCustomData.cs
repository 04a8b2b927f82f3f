/*
 * Holds the dates between which a store offers an item, read from JSON by StoreItem.Init.
 */
using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>When a store offers an item.</summary>
public sealed class StoreCustomData
{
    [JsonPropertyName("sdate")]
    public DateTime AvailabilityStartDate { get; set; }

    [JsonPropertyName("edate")]
    public DateTime AvailabilityEndDate { get; set; }
}
