namespace WildQuarters.Engine.Gui;

public sealed partial class RectTransform
{
    /// <summary>The camera through which its canvas is seen; none on an overlay.</summary>
    public Camera? ViewCamera => Canvas.Outermost(this)?.ViewCamera;

    /// <summary>The upright box around it, in screen pixels. Empty behind the camera.</summary>
    public Rect ScreenRect
    {
        get
        {
            ScreenBox box =
                TryGetScreenMatrix(this, ViewCamera, out Matrix3x2 toScreen) ? ScreenBox.Around(Rect, toScreen) : default;
            return Rect.FromMinMax(box.Min, box.Max);
        }
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        TryScreenToLocal(screenPoint, ViewCamera, out Vector2 local) && Rect.Contains(local);

    /// <summary>Fails when the rectangle is scaled to nothing or behind the camera.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        Matrix3x2 toLocal = default;
        bool seen = TryGetScreenMatrix(this, camera, out Matrix3x2 toScreen) && Matrix3x2.Invert(toScreen, out toLocal);
        local = seen ? Vector2.Transform(screenPoint, toLocal) : default;
        return seen;
    }

    /// <summary>From a transform's own plane to screen pixels. Exact for a plane that faces the camera, as screens do.</summary>
    internal static bool TryGetScreenMatrix(Transform transform, Camera? camera, out Matrix3x2 toScreen)
    {
        const float Stride = 100;
        Matrix4x4 world = transform.LocalToWorld;
        if (camera == null)
        {
            toScreen = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
            return true;
        }

        Vector3 origin = camera.WorldToScreen(world.Translation);
        float stride = MathF.Min(Stride, origin.Z / 10 / world.X.Length());
        Vector3 right = (camera.WorldToScreen(transform.TransformPoint(Vector3.UnitX * stride)) - origin) / stride;
        Vector3 up = (camera.WorldToScreen(transform.TransformPoint(Vector3.UnitY * stride)) - origin) / stride;
        toScreen = new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
        return origin.Z > 0;
    }
}
