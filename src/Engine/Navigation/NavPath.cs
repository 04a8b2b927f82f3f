namespace WildQuarters.Engine.Navigation;

/// <summary>A route as its corners, from the start to the end. Reuse one to find paths without allocating.</summary>
public sealed class NavPath
{
    public PathStatus Status { get; internal set; }

    public IReadOnlyList<Vector3> Corners => Points;

    public float Length
    {
        get
        {
            float length = 0;
            for (int i = 1; i < Points.Count; i++)
            {
                length += Vector3.Distance(Points[i - 1], Points[i]);
            }

            return length;
        }
    }

    internal List<Vector3> Points { get; } = [];

    /// <summary>The polygons that the route crosses, in order.</summary>
    internal List<NavPolygon> Corridor { get; } = [];

    /// <summary>The links that the route takes, in order.</summary>
    public IReadOnlyList<NavLinkCrossing> Links => Crossings;

    internal List<NavLinkCrossing> Crossings { get; } = [];

    public void Clear()
    {
        Crossings.Clear();
        Status = PathStatus.None;
        Points.Clear();
        Corridor.Clear();
    }
}
