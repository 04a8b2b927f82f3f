namespace WildQuarters.Engine.Collision;

/// <summary>A solid that rays, sweeps and moving bodies can hit. Queries see it where its object is at that moment.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger stops nothing; it tells both objects when a body's collider enters or leaves it.</summary>
    public bool IsTrigger;

    private Vector3 mCenter;
    private Shape mShape;
    private bool mIsIndexed;

    [Designer]
    public Vector3 Center
    {
        get => mCenter;
        set => Resize(ref mCenter, value);
    }

    public Bounds Bounds
    {
        get
        {
            Extent extent = Shape.Extent;
            return new Bounds(extent.Center, extent.Max - extent.Min);
        }
    }

    /// <summary>The body that this collider is part of, if any.</summary>
    public RigidBody? Body => GetComponentInParent<RigidBody>();

    internal bool IsStale { get; set; }

    internal Shape Shape => mIsIndexed && !IsStale ? mShape : Measure();

    private protected Vector3 WorldCenter => Transform.TransformPoint(mCenter);

    private protected Vector3 Scale => Vector3.Abs(Transform.WorldScale);

    /// <summary>The nearest point of the solid, which is the point itself when that is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(point);

    /// <summary>Casts a ray at this collider alone.</summary>
    public bool CastRay(Ray ray, out RayHit hit, float reach = float.PositiveInfinity) => Sweep(ray, 0, reach, out hit);

    internal bool Sweep(Ray ray, float radius, float reach, out RayHit hit)
    {
        bool found = Shape.Sweep(ray.Origin, ray.Direction, radius, reach, out float distance, out Vector3 normal);
        hit = found ? new RayHit(this, ray.Origin + ray.Direction * distance - normal * radius, normal, distance) : default;
        return found;
    }

    internal Extent Remeasure()
    {
        IsStale = false;
        mShape = Measure();
        return mShape.Extent;
    }

    protected override void OnEnable()
    {
        mIsIndexed = true;
        Transform.Moved += MarkStale;
        MarkStale();
    }

    protected override void OnDisable()
    {
        mIsIndexed = false;
        Transform.Moved -= MarkStale;
        ColliderIndex.Current.Remove(this);
    }

    private protected abstract Shape Measure();

    private protected void Resize<T>(ref T measurement, T value)
    {
        measurement = value;
        MarkStale();
    }

    private void MarkStale()
    {
        if (mIsIndexed && !IsStale)
        {
            ColliderIndex.Current.MarkStale(this);
        }
    }
}
