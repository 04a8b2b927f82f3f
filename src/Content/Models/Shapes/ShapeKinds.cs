/*
 * Ties each shape's key to the code that builds its faces. Model finds shapes by these keys, and a
 * node with two of them makes two shapes; Shape.Build later calls the builder. The builders read
 * their own key without a null check, because a Shape is made only for a key its node has.
 */
namespace WildQuarters.Content.Models;

/// <summary>The shapes a model can be made of, by the key that introduces each.</summary>
internal static class ShapeKinds
{
    public static readonly IReadOnlyDictionary<string, Func<MapNode, Fineness, IEnumerable<Face>>> All =
        new Dictionary<string, Func<MapNode, Fineness, IEnumerable<Face>>>
        {
            ["ball"] = (node, fineness) => Balls.Ball(node["ball"]!.AsVector(), node.Number("boxy", 0), fineness, whole: true),
            ["dome"] = (node, fineness) => Balls.Ball(node["dome"]!.AsVector(), node.Number("boxy", 0), fineness, whole: false),
            ["blob"] = (node, fineness) =>
                Balls.Blob(node["blob"]!.AsVector(), node.Number("rough", 0.12f), node.Get("seed", 1), fineness.Detail),
            ["tube"] = (node, fineness) => new Tube(node).Faces(fineness),
            ["box"] = (node, _) => Blocks.Box(node["box"]!.AsVector(), node.Number("round", 0)),
            ["prism"] = (node, _) => Blocks.Prism(node["prism"]!, node.Number("depth", 1)),
            ["sheet"] = (node, _) => Blocks.Sheet(node["sheet"]!.As<Vector2>()),
            ["lathe"] = (node, fineness) => Lathe.Turn(node["lathe"]!.AsPoints(atLeast: 2), fineness),
            ["cone"] = (node, fineness) => Lathe.Cone(node["cone"]!.AsNumbers(2, 3), fineness),
            ["cylinder"] = (node, fineness) => Lathe.Cylinder(node["cylinder"]!.As<Vector2>(), fineness),
            ["hoop"] = (node, fineness) => Lathe.Hoop(node["hoop"]!.As<Vector2>(), fineness),
        };

    /// <summary>
    /// Model lets these keys stand on any part, whatever its shape, so one that the shape doesn't
    /// read has no effect. A new option must be added here to be allowed.
    /// </summary>
    public static readonly string[] Options =
        ["boxy", "rough", "seed", "round", "depth", "squash", "ends", "straight", "joints", "sides"];
}
