using System.Text.Json.Serialization;

namespace ZUVoriv.PlayFabServices;

/// <summary>One queued server-function call.</summary>
public sealed class BatchedCallData
{
    [JsonPropertyName("index")]
    public int _Index;

    [JsonPropertyName("name")]
    public string _FunctionName = "";

    [JsonPropertyName("request")]
    public object? _RequestObject;

    [JsonIgnore]
    public ServiceRequest _ServiceRequest = new(null, null);
}
