namespace WildQuarters.Engine.Collision;

/// <summary>A six-sided slab with corners towards +Z and -Z. Turn its object by 30 degrees for the other layout.</summary>
public sealed class HexCollider : Collider
{
    private float mRadius = 1;
    private float mHeight = 0.1f;

    /// <summary>From the centre to a corner.</summary>
    [Designer]
    public float Radius
    {
        get => mRadius;
        set => Resize(ref mRadius, value);
    }

    [Designer]
    public float Height
    {
        get => mHeight;
        set => Resize(ref mHeight, value);
    }

    private protected override Shape Measure() =>
        Shape.HexPrism(WorldCenter, Transform.Rotation, mRadius * MathF.Max(Scale.X, Scale.Z), mHeight * Scale.Y);
}
