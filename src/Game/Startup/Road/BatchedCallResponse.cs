using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace ZUVoriv.PlayFabServices;

/// <summary>The answer to one call of a batch.</summary>
public sealed class BatchedCallResponse : IBatchedCallOutcome
{
    [JsonPropertyName("index")]
    public int _Index;

    [JsonPropertyName("response")]
    public JsonNode? _ResponseObject;

    /// <summary>Why the server refused this one call.</summary>
    [JsonPropertyName("error")]
    public string? _Error;

    int IBatchedCallOutcome.Index => _Index;

    string? IBatchedCallOutcome.Error => _Error;

    JsonNode? IBatchedCallOutcome.Answer => _ResponseObject;
}
