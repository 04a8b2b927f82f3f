namespace WildQuarters.Engine.Collision;

/// <summary>A ball-shaped collider, scaled by its object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private float mRadius = 0.5f;

    [Designer]
    public float Radius
    {
        get => mRadius;
        set => Resize(ref mRadius, value);
    }

    private protected override Shape Measure() =>
        Shape.Sphere(WorldCenter, mRadius * MathF.Max(Scale.X, MathF.Max(Scale.Y, Scale.Z)));
}
