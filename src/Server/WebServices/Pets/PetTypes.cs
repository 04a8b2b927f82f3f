using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>The pet types and their growth states, from the data "PetTypes", which the game's pet settings share.</summary>
internal static class PetTypes
{
    /// <summary>A new pet comes as a baby: the first stage of a hatched pet.</summary>
    private const string FirstStage = "BABY";

    public static bool Exists(Call call, int type) => DataOf(call).Types.ContainsKey(type);

    /// <summary>The growth state of a type that is named after the stage, ignoring case; null when it has none.</summary>
    public static XElement? GrowthState(Call call, int type, string stage)
    {
        var stages = DataOf(call).Types.GetValueOrDefault(type)?.Stages ?? [];
        int index = stages.FindIndex(name => name.Equals(stage, StringComparison.OrdinalIgnoreCase));
        return index < 0
            ? null
            : new XElement(
                "gs",
                new XElement("id", type * 100 + index + 1),
                new XElement("n", stages[index]),
                new XElement("ptid", type),
                new XElement("o", index + 1));
    }

    public static XElement FirstGrowthState(Call call, int type) =>
        GrowthState(call, type, FirstStage) ?? throw new Refusal("That pet type has no baby stage.");

    private static Data DataOf(Call call) => call.Data.Get<Data>("PetTypes");

    private sealed record Data(Dictionary<int, PetType> Types);

    private sealed record PetType(string Name, List<string> Stages);
}
