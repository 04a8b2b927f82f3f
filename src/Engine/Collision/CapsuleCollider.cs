/*
 * Gives the collider base a capsule lying along one axis of its object, with each setter marking
 * the measured shape stale through Resize.
 */
namespace WildQuarters.Engine.Collision;

/// <summary>A cylinder with rounded ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private float mRadius = 0.5f;
    private float mHeight = 2;
    private CapsuleAxis mAxis = CapsuleAxis.Y;

    [Designer]
    public float Radius
    {
        get => mRadius;
        set => Resize(ref mRadius, value);
    }

    /// <summary>The length from tip to tip.</summary>
    [Designer]
    public float Height
    {
        get => mHeight;
        set => Resize(ref mHeight, value);
    }

    [Designer]
    public CapsuleAxis Axis
    {
        get => mAxis;
        set => Resize(ref mAxis, value);
    }

    private protected override Shape Measure()
    {
        int axis = (int)mAxis;
        Vector3 scale = Scale;
        // The thickness follows the larger scale of the two axes across: for Y (1) these are Z (2)
        // and X (0).
        float radius = mRadius * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        Vector3 halfSpine = Vector3.Zero;
        // Half the height less one rounded end: 2 / 2 - 0.5 leaves 0.5. A height below two radii
        // gives a sphere.
        halfSpine[axis] = MathF.Max(mHeight * scale[axis] / 2 - radius, 0);
        halfSpine = Vector3.Transform(halfSpine, Transform.Rotation);
        Vector3 center = WorldCenter;
        return Shape.Capsule(center - halfSpine, center + halfSpine, radius);
    }
}
