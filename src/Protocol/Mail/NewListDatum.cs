/*
 * Holds one news item's summary fields together with the sections shown when it is expanded.
 */
using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>One news item.</summary>
public sealed class NewListDatum
{
    [JsonPropertyName("timestamp")]
    public long pTimestamp;

    [JsonPropertyName("newsId")]
    public string pNewsId = "";

    [JsonPropertyName("title")]
    public string pTitle = "";

    [JsonPropertyName("isRead")]
    public bool pIsRead;

    [JsonPropertyName("description")]
    public string pDescription = "";

    [JsonPropertyName("thumb")]
    public string pThumb = "";

    [JsonPropertyName("image")]
    public string pImage = "";

    /// <summary>
    /// Empty when the JSON lacks it, but an explicit null read with WireJson.Options replaces the
    /// list with null.
    /// </summary>
    [JsonPropertyName("newsDetailList")]
    public List<NewsDetailDatum> pNewsDetailList = [];
}
