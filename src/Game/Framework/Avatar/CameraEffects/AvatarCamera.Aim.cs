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
    /// The way from the camera's place to look. It looks at the point above the keeper, unless that leaves the keeper's
    /// feet below the view, as it does with the camera zoomed in close while riding, when the point looked at stands a
    /// metre higher than on foot: then it tilts down, by no more than brings the feet back in.
    /// </summary>
    private Vector3 AimFrom(Vector3 eye, Vector3 aim)
    {
        Vector3 look = aim - eye;
        if (Current.lookAt == null || GetComponent<Camera>() is not { Orthographic: false } lens || look.LengthSquared() < 1e-6f)
        {
            return look;
        }

        Vector3 feet = Current.lookAt.Position + (Vector3.UnitY * (Current.Height * FEET_SHARE));
        Vector3 toFeet = feet - eye;
        if (toFeet.LengthSquared() < 1e-6f)
        {
            return look;
        }

        Vector3 ahead = Vector3.Normalize(look);
        Vector3 down = Vector3.Normalize(toFeet);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(ahead, down), -1, 1));
        float most = lens.FieldOfView * 0.5f * IN_VIEW_SHARE * Maths.DegreesToRadians;
        return angle <= most ? look : Slerp(ahead, down, angle, 1 - (most / angle));
    }
}
