/*
 * Reads the touches every frame and acts only while the first finger is inside the control area.
 * Two fingers zoom through Pinch; otherwise the finger's movement since it came down is added to
 * the angles held at that moment.
 */
namespace ZERezedAD;

/// <summary>Turns its object by a drag, and zooms the main camera by a pinch, at the screen's lower right.</summary>
public sealed class Telescope : Component
{
    public bool Activeated = true;

    /// <summary>Degrees, or metres, for each pixel of pinch.</summary>
    public float PerspectiveZoomSpeed = 0.5f;
    public float OrthoZoomSpeed = 0.5f;

    private Vector2 mFirstPoint;
    /// <summary>
    /// Yaw in X and pitch in Y, the reverse of their places in EulerAngles.
    /// </summary>
    private Vector2 mAngles;
    private Vector2 mAnglesAtPress;

    protected override void OnStart() => mAngles = new Vector2(Transform.EulerAngles.Y, Transform.EulerAngles.X);

    protected override void OnUpdate()
    {
        if (!Activeated || DeviceInput.TouchCount == 0 || !IsInControlArea(DeviceInput.GetTouch(0).Position))
        {
            return;
        }

        Touch touch = DeviceInput.GetTouch(0);
        if (touch.Stage == TouchStage.Began)
        {
            (mFirstPoint, mAnglesAtPress) = (touch.Position, mAngles);
        }

        if (DeviceInput.TouchCount == 2)
        {
            Pinch(touch, DeviceInput.GetTouch(1));
        }
        else if (touch.Stage == TouchStage.Moved)
        {
            // Counted from the press, not frame by frame: a drag over a tenth of the screen's
            // width adds 18 degrees of yaw, and over a tenth of its height -9 of pitch.
            mAngles = mAnglesAtPress + (touch.Position - mFirstPoint) / Screen.Size * new Vector2(180, -90);
            Transform.EulerAngles = new Vector3(mAngles.Y, mAngles.X, 0);
        }
    }

    private static bool IsInControlArea(Vector2 point) =>
        point.Y > Screen.Height / 6 && point.Y < 2 * Screen.Height / 6 && point.X > 2 * Screen.Width / 3;

    private void Pinch(Touch first, Touch second)
    {
        // Positive when the fingers close: from 120 pixels apart to 100 gives 20, which at speed
        // 0.5 widens the view by 10 degrees.
        float closed = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta)
            - Vector2.Distance(first.Position, second.Position);
        Camera camera = GameManager.Singleton.MainCamera;
        if (camera.Orthographic)
        {
            camera.OrthographicSize = MathF.Max(camera.OrthographicSize + closed * OrthoZoomSpeed, 0.1f);
        }
        else
        {
            camera.FieldOfView = Maths.Clamp(camera.FieldOfView + closed * PerspectiveZoomSpeed, 30, 120);
        }
    }
}
