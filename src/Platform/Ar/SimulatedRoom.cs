namespace WildQuarters.Platform.Ar;

/// <summary>Stands in for the real room. The arrow keys walk the handset about it, and a drag on the picture turns it.</summary>
public sealed class SimulatedRoom : Component
{
    private const float WalkSpeed = 0.5f;
    private const float TurnSpeed = 40;
    private const float DegreesPerScreen = 60;

    /// <summary>Where the player holds the handset.</summary>
    public Transform Handset = null!;

    /// <summary>The flat places of the room's model, which a session can find.</summary>
    public List<ArPlane> Surfaces = [];

    /// <summary>From 0 to 1. Below about a third the player is told that it is dim.</summary>
    public float Brightness = 0.8f;

    private bool mIsTurning;

    internal IEnumerable<ArHit> SurfacesAlong(Ray ray) => Surfaces
        .Select(surface => (Surface: surface, Distance: surface.IsHitBy(ray, out float distance) ? distance : -1))
        .Where(hit => hit.Distance > 0)
        .OrderBy(hit => hit.Distance)
        .Select(hit => new ArHit(hit.Surface, ray.GetPoint(hit.Distance), hit.Surface.Rotation));

    protected override void OnEnable() => ArSession.Current.Room = this;

    protected override void OnDisable()
    {
        ArSession.Current.Room = null;
        ArSession.Current.Forget();
    }

    protected override void OnUpdate()
    {
        Vector2 turn = DraggedDegrees() + new Vector2(DeviceInput.GetAxis("Horizontal") * TurnSpeed * Time.Delta, 0);
        if (turn != Vector2.Zero)
        {
            Vector3 angles = Handset.EulerAngles;
            Handset.EulerAngles =
                new Vector3(Maths.Clamp(Maths.DeltaAngle(0, angles.X) - turn.Y, -60, 70), angles.Y + turn.X, 0);
        }

        Handset.Position += Handset.Forward.WithY(0).Normalized * (DeviceInput.GetAxis("Vertical") * WalkSpeed * Time.Delta);
    }

    private Vector2 DraggedDegrees()
    {
        if (DeviceInput.TouchCount != 1)
        {
            return Vector2.Zero;
        }

        Touch touch = DeviceInput.GetTouch(0);
        if (touch.Stage == TouchStage.Began)
        {
            mIsTurning = EventSystem.Current.TopAt(touch.Position)?.SceneObject.Transform is not RectTransform;
        }

        return mIsTurning ? -touch.Delta / Screen.Height * DegreesPerScreen : Vector2.Zero;
    }
}
