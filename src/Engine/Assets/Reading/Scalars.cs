/*
 * Turns nodes into values for types with a compact written form. TryRead picks a reader by type
 * and returns false when the type, or this shape of node, has no form here, so that the caller
 * must read it another way. The helpers for layers, colours, enums and numbers throw a problem at
 * the node for text they cannot read.
 */
using System.Globalization;
using WildQuarters.Engine.Nodes;

namespace WildQuarters.Engine;

/// <summary>Reads the types that have a written form of their own.</summary>
internal static class Scalars
{
    public static bool TryRead(Node node, Type type, out object? value)
    {
        // The first arm that fits wins, so bool must stay above the primitive arm, which covers it
        // too. List items are OR-ed together: layers 1 and 3 give 2 | 8 = 10. A colour written as
        // a list ends at null.
        value = type switch
        {
            _ when type == typeof(string) => node.AsText(),
            _ when type == typeof(bool) => node.AsBool(),
            _ when type == typeof(Guid) => Guid.Parse(node.AsText()),
            _ when type == typeof(TimeSpan) => TimeSpan.Parse(node.AsText(), CultureInfo.InvariantCulture),
            _ when type == typeof(LayerMask) =>
                new LayerMask(node.AsList().Aggregate(0, (mask, item) => mask | ReadLayerBits(item))),
            _ when type == typeof(Color) && node is ScalarNode => ReadColor(node),
            _ when type == typeof(Quaternion) && node.AsList().Count == 3 => Quaternion.Euler(node.As<Vector3>()),
            { IsEnum: true } => Enum.ToObject(type, node.AsList().Aggregate(0L, (flags, item) => flags | ReadEnum(item, type))),
            { IsPrimitive: true } => ReadNumber(node, type),
            _ => null,
        };
        return value is not null;
    }

    public static int ReadLayer(Node node) =>
        int.TryParse(node.AsText(), out int layer) || (layer = Layers.FromName(node.AsText())) >= 0
            ? layer
            : throw node.Problem($"There is no layer {node.AsText()}.");

    private static int ReadLayerBits(Node node) => node.AsText() == nameof(LayerMask.Everything) ? ~0 : 1 << ReadLayer(node);

    private static Color ReadColor(Node node) => node.AsText() switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "clear" => Color.Clear,
        var text => Color.TryParse(text, out Color color) ? color : throw node.Problem($"\"{text}\" is no colour."),
    };

    /// <summary>
    /// Dashes are dropped so that "two-sided" matches TwoSided. That would also turn -1 into 1, so
    /// a number is parsed again from the untouched text.
    /// </summary>
    private static long ReadEnum(Node node, Type type) =>
        Enum.TryParse(type, node.AsText().Replace("-", ""), ignoreCase: true, out object? value)
            ? long.TryParse(node.AsText(), out long number) ? number : Convert.ToInt64(value, CultureInfo.InvariantCulture)
            : throw node.Problem($"\"{node.AsText()}\" is no {type.Name}. Known: {string.Join(", ", Enum.GetNames(type))}.");

    private static object ReadNumber(Node node, Type type)
    {
        try
        {
            // A number outside the type's range, such as 300 for a byte, overflows here and is
            // reported like malformed text.
            return Convert.ChangeType(node.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw node.Problem($"\"{node.AsText()}\" is no {type.Name}.");
        }
    }
}
