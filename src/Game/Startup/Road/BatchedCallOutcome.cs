using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace ZUVoriv.PlayFabServices;

/// <summary>
/// How one call of a batch went, for a batch whose callers look only at that: what each call answered is passed over as
/// the answer is read, with no JSON values made of it.
/// </summary>
internal sealed class BatchedCallOutcome : IBatchedCallOutcome
{
    [JsonPropertyName("index")]
    public int Index { get; init; }

    [JsonPropertyName("error")]
    public string? Error { get; init; }

    [JsonIgnore]
    public JsonNode? Answer => null;
}
