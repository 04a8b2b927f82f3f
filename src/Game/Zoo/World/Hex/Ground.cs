namespace WQZoo;

/// <summary>Turns places on the screen into places on the zoo's flat ground.</summary>
public static class Ground
{
    /// <summary>How far rays into the zoo go.</summary>
    public const float Reach = 1000;

    public static LayerMask FloorLayer => LayerMask.Of("Floor");
    public static LayerMask BoundaryLayer => LayerMask.Of("Boundry");

    /// <summary>Fingers count from the top of the screen, cameras from the bottom.</summary>
    public static Vector2 ScreenPointOf(Vector2 finger) => new(finger.X, Screen.Height - finger.Y);

    public static Ray RayThrough(Vector2 screenPoint) => Camera.Main!.ScreenToRay(screenPoint);

    public static Ray RayThroughFinger(Vector2 finger) => RayThrough(ScreenPointOf(finger));

    /// <summary>Where the ray meets the level plane at that height; null when it points away.</summary>
    public static Vector3? PointUnder(Ray ray, float height = 0) =>
        ray.CutsPlane(Vector3.Up, Vector3.Up * height, out float distance) ? ray.GetPoint(distance).WithY(height) : null;
}
