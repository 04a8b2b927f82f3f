namespace WildQuarters.Engine.Rendering;

/// <summary>
/// A view of the world. Screen points are pixels from the lower left and viewport points run from 0 to 1 across the
/// camera's own rectangle; in both, Z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Degrees from the bottom of the view to its top.</summary>
    public float FieldOfView = 60;
    public bool Orthographic;

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize = 5;
    public float NearClip = 0.3f;
    public float FarClip = 1000;

    /// <summary>The part of the screen or target it fills, from 0 to 1.</summary>
    public Rect Viewport = new(0, 0, 1, 1);

    /// <summary>Cameras draw in rising order of depth.</summary>
    public float Depth;

    /// <summary>The layers it draws.</summary>
    public LayerMask CullingMask = ~0;
    public CameraClear Clear = CameraClear.Sky;
    public Color Background = new(0.76f, 0.9f, 0.98f, 1);

    /// <summary>Whether things hidden behind others may be skipped. The picture is the same either way.</summary>
    public bool OcclusionCulling = true;

    /// <summary>Drawn into in place of the screen.</summary>
    public RenderTexture? Target;

    private float? mAspect;
    private Matrix4x4? mProjection;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main => RenderSystem.Current.MainCamera;

    /// <summary>The enabled cameras, in drawing order.</summary>
    public static IReadOnlyList<Camera> All => RenderSystem.Current.Cameras;

    /// <summary>Materials laid over the whole view, in order, after everything else it draws.</summary>
    public List<Material> Overlays { get; } = [];

    /// <summary>Drawn in order after everything else, the overlays too.</summary>
    public List<CommandBuffer> CommandBuffers { get; } = [];

    public Rect PixelRect
    {
        get
        {
            (float width, float height) = Target == null ? (Screen.Width, Screen.Height) : (Target.Width, Target.Height);
            return new Rect(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height: that of its rectangle, until set.</summary>
    public float Aspect
    {
        get => mAspect ?? MathF.Max(PixelRect.Width, 1) / MathF.Max(PixelRect.Height, 1);
        set => mAspect = value;
    }

    /// <summary>
    /// From the camera's space to clip space, where each axis runs from -1 to 1. Follows the fields, until set.
    /// </summary>
    public Matrix4x4 Projection
    {
        get => mProjection ?? (Orthographic
            ? Projections.Orthographic(OrthographicSize * Aspect, OrthographicSize, NearClip, FarClip)
            : Projections.Perspective(FieldOfView, Aspect, NearClip, FarClip));
        set => mProjection = value;
    }

    public Matrix4x4 WorldToCamera => Projections.View(Transform.Position, Transform.Rotation);

    public Matrix4x4 WorldToClip => WorldToCamera * Projection;

    public Frustum Frustum => new(WorldToClip);

    public void ResetAspect() => mAspect = null;

    public void ResetProjection() => mProjection = null;

    public bool Sees(in Bounds bounds) => Frustum.Touches(bounds);

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Draws into <see cref="Target"/> now, also while disabled.</summary>
    public void Render()
    {
        if (Target == null)
        {
            throw new InvalidOperationException($"The camera {Name} has no target to draw into.");
        }

        RenderSystem.Current.Device.Render(this, Target);
    }

    public Vector3 WorldToViewport(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        Vector4 clip = Vector4.Transform(local, Projection);
        return clip.W == 0
            ? Vector3.Zero
            : new Vector3((clip.X / clip.W + 1) / 2, (clip.Y / clip.W + 1) / 2, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position + Vector3.Transform(ViewportToLocal(point), Transform.Rotation);

    public Vector3 ViewportToScreen(Vector3 point)
    {
        Rect pixels = PixelRect;
        return new Vector3(pixels.X + point.X * pixels.Width, pixels.Y + point.Y * pixels.Height, point.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point)
    {
        Rect pixels = PixelRect;
        return new Vector3((point.X - pixels.X) / pixels.Width, (point.Y - pixels.Y) / pixels.Height, point.Z);
    }

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray through a viewport point, starting on the near clip plane.</summary>
    public Ray ViewportToRay(Vector2 point)
    {
        Vector3 along = ViewportToLocal(new Vector3(point, 1)) - ViewportToLocal(new Vector3(point, 0));
        Vector3 direction = Vector3.Normalize(Vector3.Transform(along, Transform.Rotation));
        return new Ray(ViewportToWorld(new Vector3(point, NearClip)), direction);
    }

    public Ray ViewportToRay(Vector3 point) => ViewportToRay(new Vector2(point.X, point.Y));

    public Ray ScreenToRay(Vector2 point) => ScreenToRay(new Vector3(point, 0));

    public Ray ScreenToRay(Vector3 point) => ViewportToRay(ScreenToViewport(point));

    protected override void OnEnable() => RenderSystem.Current.Add(this);

    protected override void OnDisable() => RenderSystem.Current.Remove(this);

    // Solved directly: inverting the matrix loses too much precision when the far plane is distant.
    private Vector3 ViewportToLocal(Vector3 point)
    {
        Matrix4x4 projection = Projection;
        float w = point.Z * projection.M34 + projection.M44;
        float x = ((point.X * 2 - 1) * w - point.Z * projection.M31 - projection.M41) / projection.M11;
        float y = ((point.Y * 2 - 1) * w - point.Z * projection.M32 - projection.M42) / projection.M22;
        return new Vector3(x, y, point.Z);
    }
}
