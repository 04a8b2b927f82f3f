using ZUVoriv.Audio;

namespace WQZoo.WorldWatch;

/// <summary>
/// Turns the globe under a drag, lets it spin on, and eases it round to a chosen point. X is longitude and Y latitude.
/// </summary>
public sealed class RotationControl : Component, IPressTarget, IDragTarget
{
    private const float DegreesPerPixelSecond = -5;

    public Camera m_globeCamera = null!;
    public float m_minLat = -90;
    public float m_maxLat = 90;

    /// <summary>Seconds over which the view eases to a new target.</summary>
    public float m_duration = 2.5f;

    public float m_speedFactor = 1;

    /// <summary>The share of its spin that the globe loses in a second.</summary>
    public float m_drag = 0.1f;

    /// <summary>A drag that ends faster than this, in squared pixels a frame, makes a sound.</summary>
    public int m_soundSwipeThreshold;

    /// <summary>The place that faces the camera at first.</summary>
    public Vector2 m_Start;

    private Vector2 mTarget;
    private Vector2 mCurrent;
    private Vector2 mVelocity;
    private Vector2 mMouseDelta;
    private float mStartTime = float.NegativeInfinity;
    private bool mIsHeld;

    private static GlobeSystem Globe => GlobeSystem.pInstance;

    public static (float Latitude, float Longitude) GetLatLonAtSpherePoint(Vector3 spherePoint) => (
        MathF.Asin(spherePoint.Normalized.Y) * Maths.RadiansToDegrees,
        Vector3.Angle(Vector3.Back, spherePoint.WithY(0)) * Maths.Sign(spherePoint.X));

    public void TurnTo(Vector3 position)
    {
        (mTarget.Y, mTarget.X) = GetLatLonAtSpherePoint(Transform.InverseTransformPoint(position));
        (mVelocity, mStartTime) = (default, Time.Now);
    }

    public void AdjCameraAsPerUI(RectTransform window) =>
        m_globeCamera.Viewport = new Rect(window.ScreenRect.Min / Screen.Size, window.ScreenRect.Size / Screen.Size);

    public void OnPointerDown(PointerEvent pointer) => (mIsHeld, mVelocity, mTarget) = (true, default, mCurrent);

    public void OnPointerUp(PointerEvent pointer)
    {
        mIsHeld = false;
        if (!Globe.pIsFlying)
        {
            Globe.RotateGlobeObjects();
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        Globe.StopRotation();
        Globe.StopZoom();
        (mMouseDelta, mStartTime) = (pointer.Delta, float.NegativeInfinity);
        mVelocity = m_speedFactor * mMouseDelta * Time.Delta * DegreesPerPixelSecond * Globe.RotatingSpeedFactor();
        mTarget += mVelocity;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (mMouseDelta.LengthSquared() > m_soundSwipeThreshold)
        {
            WorldWatchSoundHandler.pInstance?.PlayInteractSfx();
        }
    }

    protected override void OnCreate() => mTarget = mCurrent = m_Start;

    protected override void OnUpdate()
    {
        if (!mIsHeld)
        {
            mTarget += mVelocity;
            mVelocity *= Maths.Clamp01(1 - (m_drag * Time.Delta));
        }

        mTarget.Y = Maths.Clamp(mTarget.Y, m_minLat, m_maxLat);
        float eased = (Time.Now - mStartTime) / m_duration;
        mCurrent = new Vector2(Maths.LerpAngle(mCurrent.X, mTarget.X, eased), Maths.Lerp(mCurrent.Y, mTarget.Y, eased));
        Transform.LocalRotation =
            Quaternion.AngleAxis(-180 - mCurrent.Y, Vector3.Right) * Quaternion.AngleAxis(mCurrent.X, Vector3.Up);
    }
}
