namespace ZERezedAD;

/// <summary>A ribbon with an arrow head along a curve, which shows the way to throw.</summary>
public sealed class ParabolicArrow
{
    private const float cArrowHeadHeight = 0.2f;
    private const float cArrowHeadWidth = 0.4f;

    private int mSegmentCount;
    private float mLineWidthStart;
    private float mLineWidthEnd;
    private Mesh mMesh = null!;

    /// <summary>Made by <see cref="Setup"/>, which the owner calls first.</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Material Material { get; private set; } = null!;

    /// <summary>The curve's points as last set, the last one lifted by the head's height.</summary>
    public Vector3 Point0 { get; private set; }

    public Vector3 Point1 { get; private set; }

    public Vector3 Point2 { get; private set; }

    public Vector3 Point3 { get; private set; }

    /// <summary>Builds the ribbon of <paramref name="segmentCount"/> points and its head, all at the origin.</summary>
    public void Setup(int segmentCount, float lineWidthStart, float lineWidthEnd, Material material)
    {
        (mSegmentCount, mLineWidthStart, mLineWidthEnd) = (segmentCount, lineWidthStart, lineWidthEnd);
        int last = 2 * segmentCount + 2;
        mMesh = new Mesh
        {
            Vertices = new Vector3[last + 1],
            Uvs = [.. Enumerable.Range(0, last).Select(i => new Vector2(i % 2, (i - i % 2) / (float)last)), new(0.5f, 1)],
            Triangles =
            [
                last - 2, last - 4, last, last - 4, last - 3, last, last - 3, last - 1, last,
                .. Enumerable.Range(0, last - 4).Reverse().SelectMany(k => Enumerable.Range(k, 3)),
            ],
        };

        SceneObject = new SceneObject(nameof(ParabolicArrow)) { Layer = ModeLayers.Scene };
        var renderer = SceneObject.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial, renderer.CastShadows) = (mMesh, material, false);
        Material = renderer.Material;
    }

    /// <summary>The tip of the head comes to rest on the last point.</summary>
    public void SetBezierCurve(Vector3 point0, Vector3 point1, Vector3 point2, Vector3 point3)
    {
        Vector3[] vertices = mMesh.Vertices;
        Vector3 end = point3 + Vector3.Up * cArrowHeadHeight;
        (Point0, Point1, Point2, Point3) = (point0, point1, point2, end);
        for (int i = 0; i < mSegmentCount; i++)
        {
            float f = i / (mSegmentCount - 1f);
            Vector3 middle = Vector3.Lerp(point1, point2, f);
            Vector3 behind = Vector3.Lerp(Vector3.Lerp(point0, point1, f), middle, f);
            Vector3 ahead = Vector3.Lerp(middle, Vector3.Lerp(point2, end, f), f);
            Vector3 side =
                Vector3.Cross(ahead - behind, Vector3.Up).Normalized * (float.Lerp(mLineWidthStart, mLineWidthEnd, f) / 2);
            Vector3 point = Vector3.Lerp(behind, ahead, f);
            (vertices[2 * i], vertices[2 * i + 1]) = (point + side, point - side);
        }

        Vector3 wing = GameManager.Singleton.MainCamera.Transform.Right * (cArrowHeadWidth / 2);
        (vertices[^3], vertices[^2], vertices[^1]) = (end - wing, end + wing, point3);
        mMesh.Vertices = vertices;
    }
}
