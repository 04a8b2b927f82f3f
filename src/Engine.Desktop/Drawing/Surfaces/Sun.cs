namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>The one light a camera's view is lit by.</summary>
internal readonly record struct Sun(Vector3 Direction, Vector4 Color, bool CastsShadows)
{
    /// <summary>The brightest light on the camera's layers; without any, daylight from over its shoulder.</summary>
    public static Sun For(Camera camera)
    {
        IReadOnlyList<Light> lights = RenderSystem.Current.Lights;
        Light? best = null;
        for (int i = 0; i < lights.Count; i++)
        {
            if ((lights[i].CullingMask & camera.CullingMask) != 0 && (best == null || lights[i].Intensity > best.Intensity))
            {
                best = lights[i];
            }
        }

        return best == null
            ? new Sun(Vector3.Transform(Daylight.Direction, camera.Transform.Rotation), Daylight.Sun.ToVector(), false)
            : new Sun(best.Transform.Forward, best.Color.ToVector() * best.Intensity, best.Shadows != LightShadows.None);
    }
}
