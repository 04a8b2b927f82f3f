namespace WildQuarters.Engine.Navigation;

/// <summary>Walkable ground that moves with its object. Surfaces whose edges touch are joined without a link.</summary>
public sealed class NavSurface : Component
{
    /// <summary>Which area (0 to 31) the ground belongs to. Walkers choose areas by mask.</summary>
    public int Area;

    /// <summary>Width and depth of a rectangle about the object's origin.</summary>
    public Vector2 Size;

    /// <summary>Centre-to-corner size of a regular polygon with a corner towards +Z.</summary>
    public float Radius;
    public int Sides = 6;

    /// <summary>Leaves the middle of the regular polygon out, making a walk around it.</summary>
    public float InnerRadius;

    /// <summary>Any further convex polygons, as their (x, z) corners.</summary>
    public List<Vector2[]> Polygons = [];

    internal List<NavPolygon> Laid { get; } = [];

    internal Extent Extent { get; private set; }

    /// <summary>Call after changing the outline from code.</summary>
    public void Rebuild()
    {
        if (IsActiveAndEnabled)
        {
            NavGraph.Current.Changed(this);
        }
    }

    internal void Lay(List<NavObstacle> obstacles)
    {
        Matrix4x4 toWorld = Transform.LocalToWorld;
        List<Vector3[]> pieces =
            [.. Outlines().Select(outline => Array.ConvertAll(outline, at => Vector3.Transform(new(at.X, 0, at.Y), toWorld)))];
        Extent = pieces.SelectMany(piece => piece)
            .Aggregate(Extent.Around(Transform.Position, 0), (all, corner) => all.Joined(Extent.Around(corner, 0)));
        foreach (NavObstacle obstacle in obstacles.Where(obstacle => obstacle.Extent.Touches(Extent)))
        {
            pieces = [.. pieces.SelectMany(obstacle.CutFrom)];
        }

        Laid.AddRange(pieces.Select(corners => new NavPolygon(corners, Area)));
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

    private IEnumerable<Vector2[]> Outlines()
    {
        List<Vector2[]> outlines = [.. Polygons];
        if (Size != Vector2.Zero)
        {
            Vector2 half = Size / 2;
            outlines.Add([-half, new(half.X, -half.Y), half, new(-half.X, half.Y)]);
        }

        if (InnerRadius > 0)
        {
            outlines.AddRange(Enumerable.Range(0, Sides).Select(RingPiece));
        }
        else if (Radius > 0)
        {
            outlines.Add([.. Enumerable.Range(0, Sides).Select(corner => Spoke(corner) * Radius)]);
        }

        return outlines;
    }

    private Vector2[] RingPiece(int side) =>
        [Spoke(side) * InnerRadius, Spoke(side) * Radius, Spoke(side + 1) * Radius, Spoke(side + 1) * InnerRadius];

    private Vector2 Spoke(int corner) => new(MathF.Sin(MathF.Tau * corner / Sides), MathF.Cos(MathF.Tau * corner / Sides));
}
