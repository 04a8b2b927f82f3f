using System.Globalization;
using System.Xml.Linq;
using WildQuarters.Driver;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// The keeper's look, the pet and the den as the game holds them, written as the server's records are read, so that the two
/// compare. Only what the game has loaded, and has no reason to hold apart from the server, is read.
/// </summary>
internal static class GameRecords
{
    private const string Look = "AvatarData.pInstance";
    private const string Pet = "SanctuaryManager.pCurPetData";
    private const string NoNameYet = "with no name yet";

    public static SortedDictionary<string, string> Of(Player player)
    {
        var records = new SortedDictionary<string, string>(StringComparer.Ordinal);
        string level = player.Get("Levels.Active.Name");

        // The wardrobe dresses the keeper before the look is kept; elsewhere the look is what was last kept.
        if (level != "Wardrobe" && Text(player, $"{Look}.Part.Count") is { } parts)
        {
            records["keeper"] = LookOf(player, int.Parse(parts, CultureInfo.InvariantCulture));
        }

        if (Text(player, $"{Pet}.EntityID") is { Length: > 0 } entity)
        {
            records["pet"] = PetOf(entity, player.Get($"{Pet}.PetTypeID"), Text(player, $"{Pet}.Name"));
        }

        if (level == "LodgeDenRoom" && !player.Sees("PfUILoadScreen"))
        {
            records["den"] = DenOf(player.Get<int>("$Room.RoomManager.pPlacedObjects.Count"));
        }

        return records;
    }

    /// <summary>Each part by its kind, first shape and first texture, in the order of their kinds.</summary>
    public static string LookOf(XElement look) => Parts(
        from part in look.Elements("Part")
        select ((string?)part.Element("PartType"), (string?)part.Element("Geometries")?.Elements().FirstOrDefault(),
            (string?)part.Element("Textures")?.Elements().FirstOrDefault()));

    /// <summary>
    /// A pet that has not been named yet holds no name in the game and none on the server, where a save leaves an empty
    /// one out; a name that a kill lost reads differently from both.
    /// </summary>
    public static string PetOf(string entity, string type, string? name) =>
        $"{entity.ToLowerInvariant()} of kind {type} {(string.IsNullOrEmpty(name) ? NoNameYet : NamedAs(name))}";

    /// <summary>The pet's record once it is given the name, when it had none yet; otherwise the record as it was.</summary>
    public static string WithName(string pet, string name) =>
        pet.EndsWith(NoNameYet, StringComparison.Ordinal) ? pet[..^NoNameYet.Length] + NamedAs(name) : pet;

    private static string NamedAs(string name) => $"named \"{name}\"";

    public static string DenOf(int pieces) => $"{pieces} pieces";

    private static string LookOf(Player player, int parts) => Parts(
        from index in Enumerable.Range(0, parts)
        let part = $"{Look}.Part[{index}]"
        select (Text(player, $"{part}.PartType"), First(player, $"{part}.Geometries"), First(player, $"{part}.Textures")));

    private static string Parts(IEnumerable<(string? Kind, string? Shape, string? Texture)> parts) => string.Join(", ",
        from part in parts
        where part.Kind is not null
        orderby part.Kind
        select $"{part.Kind} {part.Shape}/{part.Texture}");

    /// <summary>A list reads as its items joined by commas, which no name of a shape or texture holds.</summary>
    private static string? First(Player player, string list) =>
        Text(player, list) is { Length: > 0 } items && items.Split(", ")[0] is var first && first != "null" ? first : null;

    private static string? Text(Player player, string path) => player.Get(path) is var text && text != "null" ? text : null;
}
