using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>Asks for an item's next state.</summary>
public sealed class SetNextItemStateRequest
{
    /// <summary>The item's instance id.</summary>
    [JsonPropertyName("CIID")]
    public string UserInventoryCommonID { get; set; } = "";

    /// <summary>Finish the running change now, paying for whatever time is left.</summary>
    [JsonPropertyName("SpdUp")]
    public bool UseSpeedUp { get; set; }
}
