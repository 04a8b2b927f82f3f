using ZUVoriv.Audio;

namespace WQZoo.WorldWatch;

/// <summary>
/// Turns the globe under a drag, lets it spin on after release, and eases it round to a chosen point. A short press
/// that does not move is a tap.
/// </summary>
public sealed class RotationControl : Component, IPressTarget, IDragTarget
{
    private const float DegreesPerPixelSecond = -5;

    /// <summary>A press released sooner than this, without moving, is a tap.</summary>
    private const float TapSeconds = 0.2f;

    public Camera m_globeCamera = null!;

    /// <summary>The southernmost latitude that the globe turns to, in degrees.</summary>
    public float m_minLat = -90;

    /// <summary>The northernmost latitude that the globe turns to, in degrees.</summary>
    public float m_maxLat = 90;

    /// <summary>Seconds over which the view eases to a new target.</summary>
    public float m_duration = 2.5f;

    /// <summary>How fast a drag turns the globe; 1 is the usual pace.</summary>
    public float m_speedFactor = 1;

    /// <summary>The share of its spin that the globe loses in a second.</summary>
    public float m_drag = 0.1f;

    /// <summary>A drag whose last step was longer than this, in squared pixels, makes a sound.</summary>
    public int m_soundSwipeThreshold;

    /// <summary>The longitude and latitude that face the camera at first.</summary>
    public Vector2 m_Start;

    /// <summary>Raised by a tap on the globe.</summary>
    public Signal m_OnClick = new();

    private float m_startTime;
    private float m_elapsedTime;
    private float m_targetLat;
    private float m_targetLon;
    private float m_currentLat;
    private float m_currentLon;
    private float m_prevTargetLat;
    private float m_prevTargetLont;
    private float m_ClickStart;
    private float m_latVel;
    private float m_lonVel;
    private bool m_isDragging;
    private bool m_isClickCancled;
    private bool m_canUseVelocity;
    private Vector2 m_prevMousePos;
    private Vector2 m_mouseDelta;

    public (float Latitude, float Longitude) pCurrent => (m_currentLat, m_currentLon);

    public (float Latitude, float Longitude) pTarget => (m_targetLat, m_targetLon);

    /// <summary>A gesture that began on the globe, or a flight, is what turns it.</summary>
    public bool mDragStartedOverGlobe { get; private set; }

    private static GlobeSystem Globe => GlobeSystem.pInstance;

    private static bool IsPinching => DeviceInput.TouchCount == 2;

    public static (float Latitude, float Longitude) GetLatLonAtSpherePoint(Vector3 spherePoint) => (
        MathF.Asin(spherePoint.Normalized.Y) * Maths.RadiansToDegrees,
        Vector3.Angle(Vector3.Back, spherePoint.WithY(0)) * (spherePoint.X < 0 ? -1 : 1));

    /// <summary>Eases the view round until the world point faces the camera.</summary>
    public void MoveGlobeToPoint(Vector3 position)
    {
        mDragStartedOverGlobe = true;
        (m_targetLat, m_targetLon) = GetLatLonAtSpherePoint(Transform.InverseTransformPoint(position));
        (m_canUseVelocity, m_latVel, m_lonVel) = (false, 0, 0);
        RestartEasing();
    }

    public void AdjCameraAsPerUI(RectTransform window) =>
        m_globeCamera.Viewport = new Rect(window.ScreenRect.Min / Screen.Size, window.ScreenRect.Size / Screen.Size);

    public void ResetRotationVariables()
    {
        (m_canUseVelocity, m_latVel, m_lonVel) = (false, 0, 0);
        (m_startTime, m_elapsedTime) = (0, 0);
        (m_currentLat, m_currentLon, m_targetLat, m_targetLon) = (0, 0, 0, 0);
    }

    public void OnClickHandler() => RestartEasing();

    public void OnPointerDown(PointerEvent pointer)
    {
        (mDragStartedOverGlobe, m_isClickCancled, m_isDragging) = (false, false, true);
        (m_prevMousePos, m_ClickStart) = (pointer.Position, Time.Now);
        (m_canUseVelocity, m_latVel, m_lonVel) = (false, 0, 0);
        (m_targetLat, m_targetLon) = (m_currentLat, m_currentLon);
    }

    /// <summary>A drag that begins on a pin turns the globe as well, so that a small hand's drag is never lost.</summary>
    public void OnBeginDrag(PointerEvent pointer) => mDragStartedOverGlobe = true;

    public void OnDrag(PointerEvent pointer)
    {
        if (!mDragStartedOverGlobe || IsPinching)
        {
            return;
        }

        m_isDragging = true;
        (m_mouseDelta, m_prevMousePos) = (pointer.Position - m_prevMousePos, pointer.Position);
        if (m_mouseDelta != Vector2.Zero)
        {
            m_isClickCancled = true;
            Globe.StopRotation();
            Globe.StopZoom();
        }

        (m_prevTargetLat, m_prevTargetLont) = (m_targetLat, m_targetLon);
        float step = m_speedFactor * Time.Delta * DegreesPerPixelSecond * Globe.RotatingSpeedFactor();
        m_targetLat += m_mouseDelta.Y * step;
        m_targetLon += m_mouseDelta.X * step;
        (m_latVel, m_lonVel) = (m_targetLat - m_prevTargetLat, m_targetLon - m_prevTargetLont);
        float eased = (Time.Now - m_startTime) / m_duration;
        m_currentLat = Maths.Clamp(Maths.LerpAngle(m_currentLat, m_targetLat, eased), m_minLat, m_maxLat);
        m_currentLon = Maths.LerpAngle(m_currentLon, m_targetLon, eased);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (m_isDragging && !Globe.mIsRotationStarted && !Globe.mCoroutineRunning)
        {
            Globe.RotateGlobeObjects();
        }

        m_prevMousePos = pointer.Position;
        if (Time.Now - m_ClickStart < TapSeconds && !m_isClickCancled)
        {
            m_OnClick.Raise();
            m_isClickCancled = true;
        }

        (m_canUseVelocity, m_isDragging) = (true, false);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (m_mouseDelta.LengthSquared() > m_soundSwipeThreshold)
        {
            WorldWatchSoundHandler.pInstance?.PlayInteractSfx();
        }
    }

    protected override void OnCreate()
    {
        (m_currentLon, m_currentLat) = (m_Start.X, m_Start.Y);
        (m_targetLat, m_targetLon) = (m_currentLat, m_currentLon);
    }

    protected override void OnEnable() => m_OnClick.Raised += OnClickHandler;

    protected override void OnDisable() => m_OnClick.Raised -= OnClickHandler;

    protected override void OnStart() => ApplyRotation();

    protected override void OnUpdate()
    {
        if (!mDragStartedOverGlobe || IsPinching)
        {
            return;
        }

        m_elapsedTime -= Time.Delta;
        if (m_canUseVelocity)
        {
            m_targetLat = Maths.Clamp(m_targetLat + m_latVel, m_minLat, m_maxLat);
            m_targetLon += m_lonVel;
            float keep = Maths.Clamp01(1 - (m_drag * Time.Delta));
            (m_latVel, m_lonVel) = (m_latVel * keep, m_lonVel * keep);
        }

        m_currentLat = Maths.Clamp(
            Maths.LerpAngle(m_currentLat, m_targetLat, (Time.Now - m_startTime) / m_duration), m_minLat, m_maxLat);
        m_currentLon = Maths.LerpAngle(m_currentLon, m_targetLon, (m_startTime - m_elapsedTime) / m_duration);
        ApplyRotation();
    }

    /// <summary>Lets the globe go: no drag or spin carries on turning it.</summary>
    internal void StopMoving() => (mDragStartedOverGlobe, m_canUseVelocity, m_latVel, m_lonVel) = (false, false, 0, 0);

    /// <summary>Faces the globe as it was when the scene began.</summary>
    internal void TakeStartPose()
    {
        StopMoving();
        (m_currentLon, m_currentLat) = (m_Start.X, m_Start.Y);
        (m_targetLat, m_targetLon) = (m_currentLat, m_currentLon);
        ApplyRotation();
    }

    private void RestartEasing() => m_startTime = m_elapsedTime = Time.Now;

    /// <summary>How the globe faces when the scene begins.</summary>
    internal Quaternion pStartPose => Facing(m_Start.Y, m_Start.X);

    private static Quaternion Facing(float latitude, float longitude) =>
        Quaternion.AngleAxis(-180 - latitude, Vector3.Right) * Quaternion.AngleAxis(longitude, Vector3.Up);

    private void ApplyRotation() => Transform.LocalRotation = Facing(m_currentLat, m_currentLon);
}
