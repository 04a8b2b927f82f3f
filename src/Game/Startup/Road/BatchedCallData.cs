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

    /// <summary>Waits for nobody until the call is queued with its caller.</summary>
    [JsonIgnore]
    public ServiceRequest _ServiceRequest = ServiceRequest.Nobody;
}
