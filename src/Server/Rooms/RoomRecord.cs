using System.Numerics;
using System.Text.Json.Serialization;

namespace WildQuarters.Server;

/// <summary>Where one item stands in a room. Its id is unique among all of its player's rooms.</summary>
public sealed class RoomRecord
{
    [JsonPropertyName("id")]
    public int? Id { get; set; }

    [JsonPropertyName("pid")]
    public int? ParentId { get; set; }

    [JsonPropertyName("uicid")]
    public string ItemInstanceId { get; set; } = "";

    [JsonPropertyName("pos")]
    public Vector3 Position { get; set; }

    [JsonPropertyName("rot")]
    public Vector3 Rotation { get; set; }

    /// <summary>Only in a request: the parent's place in that request's create list.</summary>
    [JsonPropertyName("pix")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? ParentIndex { get; set; }
}
