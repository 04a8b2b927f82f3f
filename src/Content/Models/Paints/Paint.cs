namespace WildQuarters.Content.Models;

/// <summary>A colour and the pattern in which it falls on shapes.</summary>
internal abstract class Paint(MapNode node, Frame frame)
{
    public static readonly string[] Keys =
    [
        "paint", "below", "above", "behind", "ahead", "before", "after", "soft", "stripes", "rings", "width", "wave",
        "patch", "outline", "spots", "cells", "size", "middle", "seed",
    ];

    protected Vector4 Color { get; } = node["paint"]!.AsColor();

    protected Matrix4x4 ToPaint { get; } = Matrix4x4.Invert(frame.ToModel, out Matrix4x4 inverse)
        ? inverse
        : throw node.Problem("A paint cannot have a scale of 0.");

    public static Paint Read(MapNode node, Frame frame) =>
        node["patch"] is not null ? new PatchPaint(node, frame)
        : node["outline"] is not null ? new OutlinePaint(node, frame)
        : (node["spots"] ?? node["cells"]) is not null ? new SpotPaint(node, frame)
        : new BandPaint(node, frame);

    public abstract void Apply(Coat coat);

    /// <summary>The limits that the paint keeps within, each a measure that is negative on the painted side.</summary>
    protected static List<Func<Corner, float>> LimitsOf(MapNode node, Matrix4x4 toPaint)
    {
        List<Func<Corner, float>> limits = [];
        Add("below", "above", corner => Vector3.Transform(corner.Position, toPaint).Y);
        Add("behind", "ahead", corner => Vector3.Transform(corner.Position, toPaint).Z);
        Add("before", "after", corner => corner.Along);
        return limits;

        void Add(string under, string over, Func<Corner, float> measure)
        {
            if (node[under]?.AsFloat() is { } most)
            {
                limits.Add(corner => measure(corner) - most);
            }

            if (node[over]?.AsFloat() is { } least)
            {
                limits.Add(corner => least - measure(corner));
            }
        }
    }
}
