/*
 * Models one rectangle of the room and tests rays against it in its own axes, with Y as the
 * normal.
 */
namespace WildQuarters.Platform.Ar;

/// <summary>A flat rectangle of the room. It faces along its own Y axis.</summary>
public sealed class ArPlane
{
    public string Id = "";
    public Vector3 Center;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector2 Size = Vector2.One;

    public bool IsTracked { get; set; } = true;

    /// <summary>
    /// The normal's Y is 1 for a floor, -1 for a ceiling and 0 for a wall; a floor tilted past 60
    /// degrees counts as vertical.
    /// </summary>
    public bool IsVertical => MathF.Abs((Rotation * Vector3.Up).Y) < 0.5f;

    internal bool IsHitBy(Ray ray, out float distance)
    {
        bool cuts = ray.CutsPlane(Rotation * Vector3.Up, Center, out distance);
        // Undoing the rotation lays the rectangle flat, so Size.Y is measured along local Z.
        Vector3 local = Quaternion.Conjugate(Rotation) * (ray.GetPoint(distance) - Center);
        return cuts && MathF.Abs(local.X) <= Size.X / 2 && MathF.Abs(local.Z) <= Size.Y / 2;
    }
}
