using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>One section of an expanded news item.</summary>
public sealed class NewsDetailDatum
{
    [JsonPropertyName("subtitle")]
    public string pSubtitle = "";

    [JsonPropertyName("description")]
    public List<string> pDescriptions = [];
}
