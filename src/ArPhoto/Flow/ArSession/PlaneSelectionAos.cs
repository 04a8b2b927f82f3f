namespace ZERezedAD;

/// <summary>Plane selection on Android: only the nearest hit counts, and each display has a mesh of its plane's size.</summary>
public sealed class PlaneSelectionAos : PlaneSelectionBase
{
    public void Initialize(SceneObject planePrefab) => PlanePrefab = planePrefab;

    protected override bool IsTap(Touch touch) => touch.Stage == TouchStage.Began;

    protected override ArHit? PickPlane(Vector2 screenPoint)
    {
        if (ArSession.Current.HitTest(Eye.ScreenToRay(screenPoint)) is not [{ Plane: { } plane } hit, ..])
        {
            return null;
        }

        if (Vector3.Dot(Eye.Transform.Position - hit.Position, hit.Rotation * Vector3.Up) < 0)
        {
            Utility.LogWarn("Hit at back of the current DetectedPlane");
            return null;
        }

        return plane.IsVertical ? null : hit;
    }

    protected override void SetUpDisplay(ARPlaneController display, ArPlane plane)
    {
        display.Root.Name = $"ARPlane{PlaneCount}";
        display.Outline(plane.Size);
    }
}
