/*
 * Turns the simulated handset's rotation into tracking state, planes and feature points. Run only
 * stores the config and sets a flag; tracking starts in the next BeginFrame that has a Room. From
 * then on, each frame in which the view turned casts one ray through Survey, which feeds the
 * points and the planes, and FrameArrived follows. IsTracking implies a Room, because the room
 * clears its reference and calls Forget together when it is disabled.
 */
namespace WildQuarters.Platform.Ar;

/// <summary>Simulated tracking: finds the planes of a <see cref="SimulatedRoom"/> as the view sweeps over them.</summary>
public sealed class ArSession : WorldSystem
{
    /// <summary>Degrees that the view must move while a surface is in sight before it becomes a plane.</summary>
    private const float SweepToFind = 8;
    private const float FieldOfView = 60;
    private const int MostPoints = 60;

    private readonly List<ArPlane> mPlanes = [];
    private readonly List<Vector3> mPoints = [];
    /// <summary>
    /// Degrees gathered per surface, including surfaces that are not yet, or not wanted as, planes.
    /// </summary>
    private readonly Dictionary<ArPlane, float> mSwept = [];
    private bool mIsRunning;
    private Quaternion mLastRotation;

    public event Action? FrameArrived;

    public static ArSession Current => World.Current.Get<ArSession>();

    public ArConfig Config { get; private set; } = new(ArPlaneFinding.Both, ArLightMode.Ambient, FindsPoints: true);

    public bool IsTracking { get; private set; }

    public IReadOnlyList<ArPlane> Planes => mPlanes;

    public IReadOnlyList<Vector3> Points => mPoints;

    /// <summary>From 0 to 1; none before the first estimate.</summary>
    public float? Brightness => IsTracking && Config.Light != ArLightMode.Off ? Room!.Brightness : null;

    internal SimulatedRoom? Room { get; set; }

    public void Run(ArConfig config, bool reset = false)
    {
        (Config, mIsRunning) = (config, true);
        if (reset)
        {
            Forget();
        }
    }

    /// <summary>
    /// Planes, points and gathered sweep survive a pause; only Forget clears them.
    /// </summary>
    public void Pause() => mIsRunning = IsTracking = false;

    /// <summary>What a ray meets, nearest first.</summary>
    public List<ArHit> HitTest(Ray ray) => !IsTracking ? [] :
        [.. Room!.SurfacesAlong(ray).Select(hit => hit with { Plane = mPlanes.Contains(hit.Plane!) ? hit.Plane : null })];

    /// <summary>Gives a camera the device's pose, relative to its parent, and the device's lens.</summary>
    public void Aim(Camera camera)
    {
        if (IsTracking)
        {
            (camera.Transform.LocalPosition, camera.Transform.LocalRotation) = (Room!.Handset.Position, Room.Handset.Rotation);
        }

        camera.FieldOfView = FieldOfView;
        camera.ResetProjection();
    }

    /// <summary>
    /// Leaves the running flag alone, so a running session tracks again from the next frame that
    /// has a room.
    /// </summary>
    internal void Forget()
    {
        IsTracking = false;
        mPlanes.Clear();
        mPoints.Clear();
        mSwept.Clear();
    }

    protected override void BeginFrame()
    {
        if (!mIsRunning || Room == null)
        {
            return;
        }

        // The first tracked frame counts as no movement, since the last rotation may be unset or
        // date from before a pause.
        float swept = IsTracking ? Quaternion.Angle(mLastRotation, Room.Handset.Rotation) : 0;
        (IsTracking, mLastRotation) = (true, Room.Handset.Rotation);
        if (swept > 0)
        {
            Survey(Room, swept);
        }

        FrameArrived?.Invoke();
    }

    private void Survey(SimulatedRoom room, float swept)
    {
        // A random offset from the view's centre spreads the hits over what the handset sees.
        Vector3 glance = Quaternion.Euler(Rand.Range(-10f, 25f), Rand.Range(-15f, 15f), 0) * Vector3.Forward;
        if (room.SurfacesAlong(
            new Ray(room.Handset.Position, mLastRotation * glance)).FirstOrDefault() is not { Plane: { } seen } hit)
        {
            return;
        }

        if (Config.FindsPoints)
        {
            mPoints.Insert(0, hit.Position);
            // The newest point is first, so the oldest go: 61 points remove one at index 60, while
            // 12 remove none.
            mPoints.RemoveRange(Math.Min(mPoints.Count, MostPoints), Math.Max(mPoints.Count - MostPoints, 0));
        }

        // The whole turn is credited to the nearest surface hit: three turns of 3 degrees make 9,
        // which passes the threshold of 8.
        mSwept[seen] = mSwept.GetValueOrDefault(seen) + swept;
        bool isWanted = Config.Planes.HasFlag(seen.IsVertical ? ArPlaneFinding.Vertical : ArPlaneFinding.Horizontal);
        if (isWanted && mSwept[seen] >= SweepToFind && !mPlanes.Contains(seen))
        {
            mPlanes.Add(seen);
        }
    }
}
