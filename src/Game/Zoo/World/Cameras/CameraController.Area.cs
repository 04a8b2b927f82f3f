namespace WQZoo;

// The ground that the rig may stand over: within the walls round the map, as far from each as a pan keeps.
public sealed partial class CameraController
{
    /// <summary>How far the walls are looked for from the rig's first place; a side with none so near is open.</summary>
    private const float FarthestWall = 10_000;

    private Vector3? mHome;
    private Bounds? mArea;

    /// <summary>
    /// Where the rig may stand, found once from its first place by the walls in the four ways across the map. Whatever
    /// moves the rig, a pan, a flick, a focus or a view kept from an earlier visit, it is brought back within this area,
    /// so the view never leaves the map, and a rig that stood outside is back at the edge for the next drag.
    /// </summary>
    public Bounds pRigArea => mArea ??= AreaWithinWalls(mHome ??= Transform.Position);

    private Bounds AreaWithinWalls(Vector3 home)
    {
        float Reach(Vector3 way) => Physics.CastSphere(
            new Ray(home, way), m_CameraDistanceFromBoundry, out var wall, FarthestWall, Ground.BoundaryLayer)
            ? wall.Distance
            : FarthestWall;

        var least = new Vector3(home.X - Reach(Vector3.Left), float.MinValue / 4, home.Z - Reach(Vector3.Back));
        var most = new Vector3(home.X + Reach(Vector3.Right), float.MaxValue / 4, home.Z + Reach(Vector3.Forward));
        return Bounds.FromMinMax(least, most);
    }

    /// <summary>The nearest point of the rig's area, at the rig's height.</summary>
    private Vector3 WithinArea(Vector3 point) => pRigArea.ClosestPoint(point).WithY(point.Y);
}
