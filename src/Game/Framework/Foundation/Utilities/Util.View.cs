namespace ZUVoriv.Core.Util;

public static partial class Util
{
    public static bool IsInView(Camera cam, SceneObject obj)
    {
        Vector3 centre = obj.TryGetComponent(out Collider? collider) ? collider.Bounds.Center : obj.Transform.Position;
        Vector3 point = cam.WorldToViewport(centre);
        return point is { X: >= 0 and <= 1, Y: >= 0 and <= 1 } && point.Z >= cam.NearClip && point.Z <= cam.FarClip;
    }

    public static List<string> FindObjectsInCameraView(Camera cam) =>
        [.. SceneObject.FindAllWithTag("Photoable").Where(obj => IsInView(cam, obj)).Select(obj => obj.Name)];

    /// <summary>The scale at which a layout made for the standard resolution just fits the screen.</summary>
    public static float GetUniformScreenScale(float inStdHorRes, float inStdVerRes, float inMinScale) =>
        MathF.Max(inMinScale, MathF.Min(Screen.Width / inStdHorRes, Screen.Height / inStdVerRes));

    /// <summary>The scale at which a model standing at the marker fills a box of the given size in pixels.</summary>
    public static float GetScaleProportion(Renderer renderer, float screenX, float screenY, Camera renderCam, Transform marker)
    {
        Vector3 centre = renderCam.WorldToScreen(marker.Position);
        Vector3 half = Vector3.UnitY * MathF.Max(screenX, screenY) / 2;
        float span = Vector3.Distance(renderCam.ScreenToWorld(centre - half), renderCam.ScreenToWorld(centre + half));
        return span / renderer.Bounds.Size.Length();
    }
}
