/*
 * Supplies a box to the collider base, whose Resize stores a new size and marks the measured shape
 * stale.
 */
namespace WildQuarters.Engine.Collision;

/// <summary>A box-shaped collider.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 mSize = Vector3.One;

    [Designer]
    public Vector3 Size
    {
        get => mSize;
        set => Resize(ref mSize, value);
    }

    private protected override Shape Measure() => Shape.Box(Transform, Center, mSize);
}
