namespace ZERezedAD;

/// <summary>The points of a bounding-box mesh, in the world.</summary>
internal static class BoxPoints
{
    public const int CornerCount = 8;

    public static IEnumerable<Vector3> Corners(MeshRenderer box) => Enumerable.Range(0, CornerCount).Select(i => At(box, i));

    /// <summary>A corner; or, for the index after the last corner, the centre.</summary>
    public static Vector3 At(MeshRenderer box, int index)
    {
        Bounds bounds = box.LocalBounds;
        Vector3 side =
            index == CornerCount ? Vector3.Zero : new Vector3(index & 1, (index >> 1) & 1, index >> 2) * 2 - Vector3.One;
        return box.Transform.TransformPoint(bounds.Center + bounds.Extents * side);
    }
}
