namespace WildQuarters.Engine.Collision;

/// <summary>The region that a ray, or a sphere moving along it, passes through.</summary>
internal readonly struct SweepProbe(Vector3 origin, Vector3 direction, float radius, float reach) : IProbe
{
    private readonly Vector3 mInverse = new(Invert(direction.X), Invert(direction.Y), Invert(direction.Z));
    private readonly Vector3 mMargin = new(radius + Shape.Skin);

    public bool Touches(in Extent extent)
    {
        Vector3 toMin = (extent.Min - mMargin - origin) * mInverse;
        Vector3 toMax = (extent.Max + mMargin - origin) * mInverse;
        Vector3 near = Vector3.MinNative(toMin, toMax);
        Vector3 far = Vector3.MaxNative(toMin, toMax);
        float enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        float leave = float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, reach));
        return enter <= leave;
    }

    // Kept finite, so that a ray lying in a box's face gives 0 and not NaN.
    private static float Invert(float value) => MathF.Abs(value) < 1e-20f ? 1e20f : 1 / value;
}
