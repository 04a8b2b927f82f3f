namespace ZERezedAD;

/// <summary>Plane selection on iOS: walls are looked through, and each display is a square scaled to its plane.</summary>
public sealed class PlaneSelection : PlaneSelectionBase
{
    public const int PlaneLayer = 1 << 23;

    /// <summary>For picking planes by their colliders, when there is no AR device.</summary>
    public float MaxRayDistance = 30;
    public LayerMask CollisionLayer = PlaneLayer;

    /// <summary>The one scene object kept for each plane that the handset has found, by plane.</summary>
    public IReadOnlyDictionary<ArPlane, ARPlaneController> ARAnchorManager => PlaneMap;

    public void Initialize(float maxRayDistance, LayerMask collisionLayer, SceneObject planePrefab) =>
        (MaxRayDistance, CollisionLayer, PlanePrefab) = (maxRayDistance, collisionLayer, planePrefab);

    protected override bool IsTap(Touch touch) => touch.Stage is TouchStage.Began or TouchStage.Moved;

    protected override ArHit? PickPlane(Vector2 screenPoint)
    {
        Ray ray = Eye.ScreenToRay(screenPoint);
        IEnumerable<ArHit> hits =
            ArDevice.Current.Kind == ArDeviceKind.None ? HitColliders(ray) : ArSession.Current.HitTest(ray);
        return hits.Cast<ArHit?>().FirstOrDefault(hit => hit?.Plane is { IsVertical: false });
    }

    protected override void SetUpDisplay(ARPlaneController display, ArPlane plane)
    {
        Vector2 scale = plane.Size / ARPlaneController.cDefaultPlaneSize;
        display.Root.Name = plane.Id;
        display.Outline(new Vector2(ARPlaneController.cDefaultPlaneSize));
        display.SetTransform(Vector3.Zero, new Vector3(scale.X, 1, scale.Y), skipAnimation: true);
    }

    private static ArPlane? PlaneOf(Transform display) =>
        ArSession.Current.Planes.FirstOrDefault(plane => display.Parent != null && plane.Id == display.Parent.Name);

    private IEnumerable<ArHit> HitColliders(Ray ray) => Physics.CastRayAll(ray, MaxRayDistance, CollisionLayer)
        .Select(hit => new ArHit(PlaneOf(hit.Transform), hit.Point, hit.Transform.Rotation));
}
