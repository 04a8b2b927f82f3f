namespace WildQuarters.Engine;

/// <summary>A half-line. Its direction has length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    /// <summary>False when the plane through the point lies behind the ray or along it.</summary>
    public bool CutsPlane(Vector3 normal, Vector3 point, out float distance)
    {
        float approach = Vector3.Dot(Direction, normal);
        distance = MathF.Abs(approach) < 1e-7f ? 0 : Vector3.Dot(point - Origin, normal) / approach;
        return distance > 0;
    }
}
