namespace WildQuarters.Engine.Navigation;

/// <summary>An upright box whose footprint is cut out of any walkable ground that it stands in.</summary>
public sealed class NavObstacle : Component
{
    private const float Sliver = 1e-3f;

    private Vector3 mCenter;
    private Vector3 mSize = Vector3.One;
    private Shape mBox;

    [Designer]
    public Vector3 Center
    {
        get => mCenter;
        set
        {
            mCenter = value;
            Rebuild();
        }
    }

    [Designer]
    public Vector3 Size
    {
        get => mSize;
        set
        {
            mSize = value;
            Rebuild();
        }
    }

    internal Extent Extent { get; private set; }

    internal void Measure()
    {
        mBox = Shape.Box(Transform, mCenter, mSize);

        // A box whose top is level with the ground is floor, and no obstacle.
        Extent whole = mBox.Extent;
        Extent = new Extent(whole.Min - Vector3.UnitY * NavPolygon.StepHeight, whole.Max - Vector3.UnitY * NavPolygon.JoinGap);
    }

    /// <summary>The convex pieces of a polygon that lie outside the footprint.</summary>
    internal IEnumerable<Vector3[]> CutFrom(Vector3[] polygon)
    {
        List<Vector3[]> outside = [];
        Vector3[] rest = polygon;
        foreach (Vector3 side in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
        {
            Vector3 normal = Vector3.Transform(side, mBox.Rotation) with { Y = 0 };
            Vector3 onSide = mBox.Center + Vector3.Transform(side * mBox.HalfSize, mBox.Rotation);
            outside.Add(Clip(rest, onSide, normal));
            rest = Clip(rest, onSide, -normal);
        }

        return rest.Length == 0 ? [polygon] : outside.Where(piece => piece.Length > 0);
    }

    protected override void OnEnable()
    {
        NavGraph.Current.Add(this);
        Transform.Moved += Rebuild;
    }

    protected override void OnDisable()
    {
        Transform.Moved -= Rebuild;
        NavGraph.Current.Remove(this);
    }

    private void Rebuild()
    {
        if (IsActiveAndEnabled)
        {
            NavGraph.Current.Changed(this);
        }
    }

    /// <summary>The part of a polygon in front of a plane; empty when that is no more than a sliver.</summary>
    private static Vector3[] Clip(Vector3[] polygon, Vector3 onPlane, Vector3 normal)
    {
        float[] ahead = Array.ConvertAll(polygon, corner => Vector3.Dot(corner - onPlane, normal));
        List<Vector3> kept = [];
        for (int i = 0; i < polygon.Length; i++)
        {
            int next = (i + 1) % polygon.Length;
            if (ahead[i] >= -Sliver)
            {
                kept.Add(polygon[i]);
            }

            if (ahead[i] * ahead[next] < 0 && MathF.Min(MathF.Abs(ahead[i]), MathF.Abs(ahead[next])) > Sliver)
            {
                kept.Add(Vector3.Lerp(polygon[i], polygon[next], ahead[i] / (ahead[i] - ahead[next])));
            }
        }

        return ahead.Any(distance => distance > Sliver) ? [.. kept] : [];
    }
}
