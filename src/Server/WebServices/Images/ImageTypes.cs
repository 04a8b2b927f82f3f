namespace WildQuarters.Server;

/// <summary>The kinds of picture a player may keep, each with its number of slots.</summary>
internal static class ImageTypes
{
    private static readonly Dictionary<string, int> SlotCounts = new(StringComparer.Ordinal)
    {
        ["Drawing"] = 12,
        ["DrawingColor"] = 12,
        ["Photo"] = 24,
        ["Billboard"] = 4,
        ["EggColor"] = 8,
        ["PhotoBomb"] = 12,
        ["ABCBook"] = 26,
        ["ABCPhoto"] = 26,
        ["Tazzle"] = 12,
        ["Track"] = 12,
    };

    /// <summary>The type and slot that the form names, refused unless the type exists and the slot is one of its own.</summary>
    public static (string Type, int Slot) Of(WebCall call)
    {
        string type = call.Text("imageType");
        Refusal.Unless(SlotCounts.TryGetValue(type, out int count), "There is no such kind of picture.");
        int slot = call.Value<int>("imageSlot");
        Refusal.Unless(slot >= 0 && slot < count, $"A {type} has slots 0 to {count - 1}.");
        return (type, slot);
    }
}
