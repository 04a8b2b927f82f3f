namespace ZUVoriv.Tween;

/// <summary>Setters for the tweens that write only a part of a property.</summary>
public static class Extensions
{
    public static void SetPosition(this Transform transform, Vector2 position) =>
        transform.Position = new Vector3(position, transform.Position.Z);

    public static void SetLocalPosition(this Transform transform, Vector2 position) =>
        transform.LocalPosition = new Vector3(position, transform.LocalPosition.Z);

    public static void SetLocalScale(this Transform transform, Vector2 scale) =>
        transform.LocalScale = new Vector3(scale, transform.LocalScale.Z);

    /// <summary>Turns the transform to these Euler angles, in degrees.</summary>
    public static void SetRotation(this Transform transform, Vector3 angle) => transform.EulerAngles = angle;

    public static void SetLocalRotation(this Transform transform, Vector3 angle) => transform.LocalEulerAngles = angle;

    public static void SetAlpha(this Renderer renderer, float val)
    {
        foreach (Material material in renderer.Materials)
        {
            material.Color = material.Color.WithAlpha(val);
        }
    }
}
