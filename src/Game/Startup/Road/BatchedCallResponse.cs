using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace ZUVoriv.PlayFabServices;

/// <summary>The answer to one call of a batch.</summary>
public sealed class BatchedCallResponse
{
    [JsonPropertyName("index")]
    public int _Index;

    [JsonPropertyName("response")]
    public JsonNode? _ResponseObject;

    /// <summary>Why the server refused this one call.</summary>
    [JsonPropertyName("error")]
    public string? _Error;
}
