/*
 * Base of the paints: reads the colour, the transforms between model and paint space, and the
 * limits. Read picks the subclass from the keys present, and MeshBuilder then calls Apply once for
 * each coat. Subclasses either replace the coat's faces or lay overlays on it.
 */
namespace WildQuarters.Content.Models;

/// <summary>A colour and the pattern in which it falls on shapes.</summary>
internal abstract class Paint(MapNode node, Frame frame)
{
    public static readonly string[] Keys =
    [
        "paint", "below", "above", "behind", "ahead", "before", "after", "soft", "stripes", "rings", "width", "wave",
        "patch", "outline", "spots", "cells", "size", "middle", "seed",
    ];

    protected MapNode Settings { get; } = node;

    protected Matrix4x4 ToModel { get; } = frame.ToModel;

    protected Vector4 Color { get; } = node["paint"]!.AsColor();

    /// <summary>
    /// Positions are measured in the paint's own frame, which needs an inverse; a scale of 0 has
    /// none and is reported against the node.
    /// </summary>
    protected Matrix4x4 ToPaint { get; } = Matrix4x4.Invert(frame.ToModel, out Matrix4x4 inverse)
        ? inverse
        : throw node.Problem("A paint cannot have a scale of 0.");

    /// <summary>
    /// The first match wins: patch, outline, spots or cells. A node with none of these is a band,
    /// even if it holds just a colour.
    /// </summary>
    public static Paint Read(MapNode node, Frame frame) =>
        node["patch"] is not null ? new PatchPaint(node, frame)
        : node["outline"] is not null ? new OutlinePaint(node, frame)
        : (node["spots"] ?? node["cells"]) is not null ? new SpotPaint(node, frame)
        : new BandPaint(node, frame);

    public abstract void Apply(Coat coat);

    /// <summary>The limits that the paint keeps within, each a measure that is negative on the painted side.</summary>
    protected List<Func<Corner, float>> Limits()
    {
        List<Func<Corner, float>> limits = [];
        Add("below", "above", corner => Vector3.Transform(corner.Position, ToPaint).Y);
        Add("behind", "ahead", corner => Vector3.Transform(corner.Position, ToPaint).Z);
        Add("before", "after", corner => corner.Along);
        return limits;

        void Add(string under, string over, Func<Corner, float> measure)
        {
            // "below" 2 measures y - 2 and "above" 1 measures 1 - y, so y = 1.5 gives -0.5 for
            // both and is painted. An absent key adds no limit.
            if (Settings[under]?.AsFloat() is { } most)
            {
                limits.Add(corner => measure(corner) - most);
            }

            if (Settings[over]?.AsFloat() is { } least)
            {
                limits.Add(corner => least - measure(corner));
            }
        }
    }
}
