namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// Pans the zoo's camera as a child does, by dragging the ground: the pointer (counted from the bottom of the screen) held
/// down low in the view and swept from side to side and back, over and over, and let go of now and then. Notes how far the
/// camera went.
/// </summary>
internal sealed class Pan
{
    private const float Frame = 1 / 60f;
    private const float SweepSeconds = 4;
    private const float HoldSeconds = 3.5f;

    private float mTime;
    private bool mPressed;
    private Vector3? mLastCamera;

    public float CameraTravel { get; private set; }

    /// <summary>Moves the pointer for the next frame, and notes where the camera went in the last.</summary>
    public void Step()
    {
        if (Camera.Main is { } camera)
        {
            Vector3 at = camera.Transform.Position;
            CameraTravel += mLastCamera is { } last ? Vector3.Distance(last, at) : 0;
            mLastCamera = at;
        }

        Handheld hand = Handheld.Current;
        float inSweep = mTime % SweepSeconds;
        var point = new Vector2(
            Screen.Width * (0.5f + (0.3f * MathF.Sin(inSweep / SweepSeconds * 2 * MathF.PI))), Screen.Height * 0.3f);
        bool down = inSweep < HoldSeconds;
        hand.MovePointer(point);
        if (down != mPressed)
        {
            if (down)
            {
                hand.PressPointer();
            }
            else
            {
                hand.ReleasePointer();
            }

            mPressed = down;
        }

        mTime += Frame;
    }
}
