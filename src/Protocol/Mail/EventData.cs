using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>What a bulletin reports, and about whom.</summary>
public sealed class EventData
{
    [JsonPropertyName("type")]
    public BulletinType pType;

    [JsonPropertyName("friendPlayFabId")]
    public string pFriendPlayFabId = "";

    [JsonPropertyName("playerName")]
    public string pPlayerName = "";

    /// <summary>A rank, an achievement's id or a number of animals.</summary>
    [JsonPropertyName("value")]
    public int pValue;
}
