namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>A box in the sun's space: the part of the world that a shadow map covers.</summary>
internal readonly record struct ShadowRegion(Matrix4x4 WorldToSun, Vector2 Min, Vector2 Max, float MiddleDepth)
{
    // Room to pan and zoom a little before the kept shadows must be redrawn.
    private const float Margin = 1.25f;
    private const float MostWaste = 1.7f;
    private const float TallestCaster = 60;
    private const float NearestReach = 35;
    private const float ReachPerHeight = 4;

    public float Width => MathF.Max(Max.X - Min.X, Max.Y - Min.Y);

    public Matrix4x4 WorldToClip
    {
        get
        {
            Vector2 half = (Max - Min) / 2;
            float reach = Width + TallestCaster;
            return WorldToSun
                * Matrix4x4.CreateTranslation(new Vector3(-(Min + half), -MiddleDepth))
                * Projections.Orthographic(half.X, half.Y, -reach, reach);
        }
    }

    /// <summary>The region around what a camera sees of the world above the ground, up to a distance.</summary>
    public static ShadowRegion SeenBy(Camera camera, Vector3 sunDirection, float distance)
    {
        distance = distance > 0 ? distance : MathF.Max(NearestReach, camera.Transform.Position.Y * ReachPerHeight);
        Vector3 up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var worldToSun = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, sunDirection, up);
        Span<Vector3> points = stackalloc Vector3[8];
        for (int corner = 0; corner < 4; corner++)
        {
            Ray ray = camera.ViewportToRay(new Vector2(corner & 1, corner >> 1));
            float toGround = ray.Origin.Y > 0 && ray.Direction.Y < 0 ? ray.Origin.Y / -ray.Direction.Y : distance;
            float far = MathF.Min(toGround, MathF.Min(distance, camera.FarClip));
            points[corner * 2] = Vector3.Transform(ray.Origin + ray.Direction * far, worldToSun);
            points[corner * 2 + 1] = Vector3.Transform(ray.Origin + ray.Direction * far * 0.8f, worldToSun);
        }

        Bounds box = Boxes.Around(points);
        return new ShadowRegion(worldToSun, box.Min.AsVector2() - Vector2.One, box.Max.AsVector2() + Vector2.One, box.Center.Z);
    }

    public ShadowRegion WithMargin()
    {
        Vector2 margin = (Max - Min) * (Margin - 1) / 2;
        return this with { Min = Min - margin, Max = Max + margin };
    }

    /// <summary>Whether a map drawn for this region covers the other, and sharply enough.</summary>
    public bool Serves(in ShadowRegion needed) =>
        WorldToSun == needed.WorldToSun
        && Vector2.LessThanOrEqualAll(Min, needed.Min)
        && Vector2.GreaterThanOrEqualAll(Max, needed.Max)
        && MathF.Abs(MiddleDepth - needed.MiddleDepth) < Width / 4
        && Width < needed.Width * MostWaste;
}
