namespace ZUVoriv.Avatar;

/// <summary>The way the camera looks: at the point above the keeper, yet never so high that the keeper's feet leave the view.</summary>
public partial class AvatarCamera
{
    /// <summary>The height on the target, as a share of the height looked at, that stays in view: about its feet.</summary>
    private const float FEET_SHARE = 0.15f;

    /// <summary>
    /// The share of half the view's height, from its middle, within which the feet are kept: a margin under them, so that
    /// a keeper seen close is not cut off at the bottom of the screen.
    /// </summary>
    private const float IN_VIEW_SHARE = 0.8f;

    /// <summary>
    /// Degrees a second by which the view tilts down to the feet, or back up: a camera pulled in at once by a wall would
    /// otherwise tip the whole view down in a frame; yet quick enough that a camera pulled in round a corner of the
    /// cottage, four metres nearer in as many frames, does not leave her legs below the screen meanwhile.
    /// </summary>
    private const float TILT_SPEED = 240;

    /// <summary>How far, in radians, the view is tilted down from the point looked at just now.</summary>
    private float mTilt;

    /// <summary>
    /// The way from the camera's place to look. It looks at the point above the keeper, unless that leaves the keeper's
    /// feet below the view, as it does with the camera zoomed in close while riding, when the point looked at stands a
    /// metre higher than on foot: then it tilts down, by no more than brings the feet back in.
    /// </summary>
    private Vector3 AimFrom(Vector3 eye, Vector3 aim)
    {
        Vector3 look = aim - eye;
        Vector3 feet = Current.lookAt == null ? eye : Current.lookAt.Position + (Vector3.UnitY * (Current.Height * FEET_SHARE));
        Vector3 toFeet = feet - eye;
        if (GetComponent<Camera>() is not { Orthographic: false } lens || look.LengthSquared() < 1e-6f || toFeet.LengthSquared() < 1e-6f)
        {
            mTilt = 0;
            return look;
        }

        Vector3 ahead = Vector3.Normalize(look);
        Vector3 down = Vector3.Normalize(toFeet);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(ahead, down), -1, 1));
        float needed = MathF.Max(0, angle - (lens.FieldOfView * 0.5f * IN_VIEW_SHARE * Maths.DegreesToRadians));
        float step = TILT_SPEED * Maths.DegreesToRadians * Time.Delta;
        mTilt = mNoLerp ? needed : Math.Clamp(needed, mTilt - step, mTilt + step);
        float tilt = MathF.Min(mTilt, angle);
        return tilt <= 0 ? look : Slerp(ahead, down, angle, tilt / angle);
    }
}
