using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>The chain of states of one catalogue item.</summary>
public sealed record ItemStatesItemMap(
    [property: JsonPropertyName("id")] string ItemId, [property: JsonPropertyName("s")] List<ItemState> States)
{
    public const string TitleDataKey = "ItemStates";
}
