using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>The rate at which waiting time can be bought off.</summary>
public sealed class SpeedupCost
{
    [JsonPropertyName("ty")]
    public Currency.Type _Type;

    /// <summary>The price of one unit of time.</summary>
    [JsonPropertyName("v")]
    public int _Value;

    /// <summary>The seconds in one unit of time.</summary>
    [JsonPropertyName("tm")]
    public float _Time = 1;
}
