using System.Text.Json.Serialization;

namespace ZUVoriv.PlayFabServices;

/// <summary>What the server made of a room's changes.</summary>
public sealed class SaveRoomResult
{
    public List<UserItemPosition> CreateList { get; set; } = [];
    public List<UserItemPosition> UpdateList { get; set; } = [];
    public List<int> RemoveList { get; set; } = [];

    /// <summary>The states of the placed items, by instance id.</summary>
    [JsonPropertyName("UIS")]
    public Dictionary<string, UserItemState> ItemStates { get; set; } = [];
}
