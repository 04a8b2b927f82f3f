namespace WildQuarters.Engine.Navigation;

/// <summary>Questions about the walkable ground. An area mask has bit N set for each area N that it allows.</summary>
public static class NavMap
{
    public const int AllAreas = -1;

    /// <summary>Finds the nearest walkable point within reach. A miss gives an infinite position.</summary>
    public static bool Sample(Vector3 point, float reach, int areas, out Vector3 position) =>
        NavGraph.Current.Nearest(point, reach, areas, out position) is not null;

    /// <summary>Fills the path between the walkable points nearest to the two given; false when there is no ground.</summary>
    public static bool FindPath(Vector3 start, Vector3 goal, int areas, NavPath path)
    {
        NavGraph.Current.FindPath(start, goal, areas, path);
        return path.Status != PathStatus.None;
    }
}
