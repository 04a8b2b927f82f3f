using System.Globalization;
using WildQuarters.Dev.Driving;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// Pans the zoo's camera as a child does, by dragging the ground: the pointer pressed on bare ground near the middle of the
/// view, where no bubble, button or walker lies, swept from side to side and back, and let go of now and then, over and
/// over. Notes how far the camera went.
/// </summary>
internal sealed class Pan
{
    private const float Frame = 1 / 60f;
    private const float SweepSeconds = 4;
    private const float HoldSeconds = 3.5f;
    private const float Reach = 30;

    private float mTime;
    private bool mPressed;
    private Vector2 mStart;
    private Vector3? mLastCamera;

    public float CameraTravel { get; private set; }

    /// <summary>Moves the pointer for the next frame, and notes where the camera went in the last.</summary>
    public void Step()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        Vector3 at = camera.Transform.Position;
        CameraTravel += mLastCamera is { } last ? Vector3.Distance(last, at) : 0;
        mLastCamera = at;

        Handheld hand = Handheld.Current;
        float inSweep = mTime % SweepSeconds;
        mTime += Frame;
        if (inSweep >= HoldSeconds)
        {
            if (mPressed)
            {
                hand.ReleasePointer();
                mPressed = false;
            }

            return;
        }

        if (!mPressed)
        {
            if (BareGround(camera) is not { } start)
            {
                return;
            }

            (mStart, mPressed) = (start, true);
            hand.MovePointer(start);
            hand.PressPointer();
            return;
        }

        hand.MovePointer(mStart + new Vector2(Screen.Width * 0.25f * MathF.Sin(inSweep / SweepSeconds * 2 * MathF.PI), 0));
    }

    /// <summary>Where on the screen a press lands on the ground itself, near where the camera looks.</summary>
    private static Vector2? BareGround(Camera camera)
    {
        Vector3 eye = camera.Transform.Position;
        Vector3 forward = camera.Transform.Forward;
        Vector3 centre = forward.Y < -0.01f ? eye + (forward * (-eye.Y / forward.Y)) : eye with { Y = 0 };
        for (int ring = 0; ring <= 3; ring++)
        {
            for (int step = 0; step < Math.Max(1, ring * 8); step++)
            {
                (float sin, float cos) = MathF.SinCos(step * MathF.PI / 4 / Math.Max(1, ring));
                Vector3 point = centre + new Vector3(cos * ring * Reach / 3, 0, sin * ring * Reach / 3);
                string name = string.Create(CultureInfo.InvariantCulture, $"@{point.X:0.#},0,{point.Z:0.#}");
                if (new Target(name).FindPoint() is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }
}
