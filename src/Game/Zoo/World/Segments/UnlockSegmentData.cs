using System.Text.Json.Serialization;

namespace WQZoo;

/// <summary>A segment that the player has bought, as it is saved.</summary>
public sealed class UnlockSegmentData
{
    [JsonPropertyName("aId")]
    public string AreaId { get; set; } = "";

    /// <summary>When the wait for the segment began; null once it has been collected.</summary>
    [JsonPropertyName("st")]
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? StartTime { get; set; }

    public DateTime GetStartTime() => AttributeText.Read(StartTime, DateTime.MinValue);
}
