namespace WildQuarters.Content.Models;

/// <summary>A shape's surface while it is painted: its own faces, and thin layers laid over them.</summary>
internal sealed class Coat(List<Face> faces, float thickness, float detail)
{
    private readonly List<(Bounds Reach, int Layer)> mLayers = [];

    /// <summary>The faces as they were before any was cut up. Layers follow these, to stay in few pieces.</summary>
    public IReadOnlyList<Face> Uncut { get; } = faces;

    public List<Face> Faces { get; set; } = faces;

    public List<Face> Overlays { get; } = [];

    public float Detail => detail;

    /// <summary>Lays pieces of the surface over it in a colour, just clear of whatever lies there already.</summary>
    public void Overlay(IEnumerable<Face> pieces, Vector4 color)
    {
        List<Face> laid = [.. pieces.Where(piece => !piece.IsEmpty).Select(piece => piece.Colored(color))];
        if (laid.Count == 0)
        {
            return;
        }

        Bounds reach = Boxes.Around([.. laid.SelectMany(piece => piece.Corners).Select(corner => corner.Position)]);
        int layer = 1 + mLayers.Where(other => other.Reach.Intersects(reach))
            .Select(other => other.Layer)
            .DefaultIfEmpty()
            .Max();
        mLayers.Add((reach, layer));
        foreach (Face piece in laid)
        {
            foreach (ref Corner corner in piece.Corners.AsSpan())
            {
                corner.Position += corner.Normal * thickness * layer;
            }
        }

        Overlays.AddRange(laid);
    }
}
