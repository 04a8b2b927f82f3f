using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>The news, in the order shown.</summary>
public sealed class NewsGetListResponseData
{
    [JsonPropertyName("newsList")]
    public List<NewListDatum>? pNewsList;
}
