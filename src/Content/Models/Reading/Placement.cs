/*
 * Turns one node of a model into the frames where its copies stand. Copies lays the node's colour,
 * detail and the like over the parent's, multiplies its transforms with the leftmost applied
 * first, and pairs every mirrored side with every scattered place and turn. Model reads the node's
 * contents once for each frame, so a mirrored ring of 4 makes 8 parts.
 */
namespace WildQuarters.Content.Models;

/// <summary>
/// Works out where the copies of a part go: "scale", "turn", "at", "pin", then "around", "scatter" and "mirror".
/// </summary>
internal static class Placement
{
    public static readonly string[] Keys =
        ["scale", "turn", "at", "pin", "around", "scatter", "mirror", "color", "region", "mapped", "flat", "detail"];

    public static IEnumerable<Frame> Copies(MapNode node, Frame parent)
    {
        // A key left out keeps the parent's value, but detail multiplies: 0.5 inside a group of
        // 0.5 gives 0.25.
        Frame styled = parent with
        {
            Color = node["color"] is { IsNull: false } color ? color.AsColor() : parent.Color,
            Flat = node["flat"]?.AsBool() ?? parent.Flat,
            Detail = parent.Detail * node.Number("detail", 1),
            Region = node["region"] is { } region ? RegionOf(region) : parent.Region,
            Mapped = node["mapped"]?.AsBool() ?? parent.Mapped,
        };
        Matrix4x4 local = Matrix4x4.CreateScale(node.Vector("scale", Vector3.One))
            * Turn(node.Vector("turn")) * Matrix4x4.CreateTranslation(node.Vector("at")) * Pin(node["pin"]);
        // Scattered runs again for each side from the same seed, so that the two sides mirror one
        // another.
        return from side in Mirror(node["mirror"], styled)
               from place in Scattered(node["scatter"])
               from turn in Around(node["around"])
               select side.Within(local * turn * place);
    }

    /// <summary>
    /// Enum.TryParse also takes numbers as text, so the last test turns away a region written as
    /// "1".
    /// </summary>
    private static byte RegionOf(Node region) =>
        Enum.TryParse(region.AsText(), ignoreCase: true, out ColorRegion named) && Enum.IsDefined(named)
        && !int.TryParse(region.AsText(), out _)
            ? (byte)named
            : throw region.Problem("A region is primary, secondary, tertiary, skin or none.");

    private static Matrix4x4 Turn(Vector3 degrees) => Matrix4x4.CreateFromQuaternion(Quaternion.Euler(degrees));

    /// <summary>Degrees to the right and upwards on a ball of radius 1, or of a third number; +Z then points outwards.</summary>
    private static Matrix4x4 Pin(Node? pin) => pin?.AsNumbers(2, 3) is { } place
        ? Matrix4x4.CreateTranslation(0, 0, place.Length > 2 ? place[2] : 1) * Turn(new Vector3(-place[1], place[0], 0))
        : Matrix4x4.Identity;

    /// <summary>
    /// The turns come after "at", which thus sets the ring's radius. 4 gives 0, 90, 180 and 270
    /// degrees; 0 gives no copies.
    /// </summary>
    private static IEnumerable<Matrix4x4> Around(Node? around)
    {
        int count = around?.AsInt() ?? 1;
        return Enumerable.Range(0, count).Select(i => Matrix4x4.CreateRotationY(MathF.Tau * i / count));
    }

    /// <summary>
    /// Only x names its sides. Copies made by z share a Side, so a bone on one comes out twice
    /// under one name, which Model refuses.
    /// </summary>
    private static IEnumerable<Frame> Mirror(Node? mirror, Frame frame) => mirror?.AsText() switch
    {
        null or "false" => [frame],
        "true" or "x" => [frame with { Side = "R" }, frame.Within(Matrix4x4.CreateScale(-1, 1, 1)) with { Side = "L" }],
        "z" => [frame, frame.Within(Matrix4x4.CreateScale(1, 1, -1))],
        _ => throw mirror.Problem("A mirror is x or z."),
    };

    /// <summary>A count, a radius and perhaps a seed: copies of varied size and heading, spread evenly over a disc.</summary>
    private static IEnumerable<Matrix4x4> Scattered(Node? scatter)
    {
        if (scatter?.AsNumbers(2, 3) is not { } settings)
        {
            return [Matrix4x4.Identity];
        }

        const float GoldenAngle = 2.39996f;
        var random = new Scatter((int)settings.ElementAtOrDefault(2));
        float start = random.Between(0, MathF.Tau);
        // The square root gives equal areas equal numbers of copies: of 4 over radius 10, a draw
        // of 0.5 puts the first at 3.5 and the last at 9.4. Changing the order of the draws
        // changes the layout.
        return Enumerable.Range(0, (int)settings[0]).Select(i =>
            Matrix4x4.CreateScale(random.Between(0.8f, 1.2f))
            * Matrix4x4.CreateRotationY(random.Between(0, MathF.Tau))
            * Matrix4x4.CreateTranslation(0, 0, settings[1] * MathF.Sqrt((i + random.Next()) / settings[0]))
            * Matrix4x4.CreateRotationY(start + i * GoldenAngle + random.Between(-0.3f, 0.3f)));
    }
}
