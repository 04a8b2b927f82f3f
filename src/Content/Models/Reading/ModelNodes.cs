namespace WildQuarters.Content.Models;

/// <summary>Reads the numbers of a model. Models hold many, so this goes round the general reader's reflection.</summary>
internal static class ModelNodes
{
    public static float Number(this MapNode map, string key, float fallback) =>
        map[key] is { IsNull: false } value ? value.AsFloat() : fallback;

    public static Vector3 Vector(this MapNode map, string key, Vector3 fallback = default) =>
        map[key] is { IsNull: false } value ? value.AsVector() : fallback;

    public static string[] Names(this MapNode map, string key) => [.. map[key]?.AsList().Select(name => name.AsText()) ?? []];

    /// <summary>One number stands for all three.</summary>
    public static Vector3 AsVector(this Node node) =>
        node is ListNode ? new Vector3(node.AsNumbers(3, 3)) : new Vector3(node.AsFloat());

    /// <summary>Lists within the list are spread out, so a point and a radius make four numbers.</summary>
    public static float[] AsNumbers(this Node node, int fewest, int most)
    {
        float[] numbers = [.. node.AsList().SelectMany(item => item.AsList()).Select(number => number.AsFloat())];
        return numbers.Length >= fewest && numbers.Length <= most
            ? numbers
            : throw node.Problem($"{(fewest == most ? $"{most}" : $"{fewest} to {most}")} numbers are expected here.");
    }

    public static Vector2[] AsPoints(this Node node, int atLeast) => node.AsList().Count >= atLeast
        ? [.. node.AsList().Select(point => new Vector2(point.AsNumbers(2, 2)))]
        : throw node.Problem($"At least {atLeast} points are expected here.");

    public static Vector4 AsColor(this Node node) => node.As<Color>().ToVector();
}
