using System.Runtime.InteropServices;

namespace WildQuarters.Engine.Rendering;

/// <summary>Draws a ribbon through points, turned towards the camera.</summary>
public sealed class LineRenderer : FlatRenderer
{
    public List<Vector3> Points = [];

    /// <summary>Whether the points are in the world, or move with the object.</summary>
    public bool InWorldSpace = true;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop;
    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    /// <summary>Points added by raising it are at the origin.</summary>
    public int PointCount
    {
        get => Points.Count;
        set
        {
            int before = Points.Count;
            CollectionsMarshal.SetCount(Points, value);
            CollectionsMarshal.AsSpan(Points)[Math.Min(before, value)..].Clear();
        }
    }

    public override Bounds Bounds => InWorldSpace ? LocalBounds : base.Bounds;

    public override Bounds LocalBounds
    {
        get
        {
            Bounds points = Boxes.Around(CollectionsMarshal.AsSpan(Points));
            return new Bounds(points.Center, points.Size + new Vector3(MathF.Max(StartWidth, EndWidth)));
        }
    }

    public Vector3 WorldPoint(int index) =>
        InWorldSpace ? Points[index] : Vector3.Transform(Points[index], Transform.LocalToWorld);
}
