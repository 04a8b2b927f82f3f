namespace WildQuarters.Engine.Rendering;

/// <summary>
/// Casts its material along its forward direction onto the first surface there, as a square of twice
/// <see cref="OrthographicSize"/> a side lying on that surface: a circle on the ground around a pet, a shadow under
/// something that flies. Nothing within <see cref="FarClip"/> and it shows nothing.
/// </summary>
public sealed class SurfaceProjector : FlatRenderer
{
    /// <summary>Half the side of the square it casts, in metres.</summary>
    public float OrthographicSize = 1;
    public float NearClip = 0.1f;
    public float FarClip = 10;

    /// <summary>Layers that it does not fall on, such as the body that carries it.</summary>
    public LayerMask IgnoreLayers;

    /// <summary>Where it falls, worked out after each frame's updates.</summary>
    public RayHit? Landing { get; private set; }

    public override Bounds Bounds => Landing is { } landing
        ? new Bounds(landing.Point, new Vector3(OrthographicSize * 2))
        : new Bounds(Transform.Position, Vector3.Zero);

    public override Bounds LocalBounds => new(Vector3.Zero, new Vector3(OrthographicSize * 2));

    /// <summary>The square's corners in the world, lifted clear of the surface, or nothing when it falls nowhere.</summary>
    public bool TryGetCorners(Span<Vector3> corners)
    {
        if (Landing is not { } landing)
        {
            return false;
        }

        Vector3 normal = landing.Normal;
        Vector3 up = Transform.Up - normal * Vector3.Dot(Transform.Up, normal);
        up = up.LengthSquared() > 1e-6f ? Vector3.Normalize(up) : Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitX));
        Vector3 right = Vector3.Cross(normal, up) * OrthographicSize;
        up *= OrthographicSize;
        Vector3 middle = landing.Point + normal * 0.02f;
        (corners[0], corners[1], corners[2], corners[3]) =
            (middle - right - up, middle - right + up, middle + right + up, middle + right - up);
        return true;
    }

    protected override void OnLateUpdate() => Land();

    protected override void OnEnable()
    {
        base.OnEnable();
        Land();
    }

    private void Land()
    {
        var ray = new Ray(Transform.Position + Transform.Forward * NearClip, Transform.Forward);
        Landing = Physics.CastRay(ray, out RayHit hit, FarClip - NearClip, Physics.CastLayers & ~IgnoreLayers) ? hit : null;
    }
}
