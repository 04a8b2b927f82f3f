namespace WildQuarters.Platform.Ar;

/// <summary>How the session lines up its world: with gravity only, also with north, or with the camera.</summary>
public enum ArWorldAlignment
{
    Gravity,
    GravityAndHeading,
    Camera,
}
