/*
 * Each late update copies the reversed forward direction and the colour of up to two lights into
 * the material of the renderer beside it. Without a light or a renderer nothing is written, so
 * earlier values stay.
 */
namespace ZERezedAD;

/// <summary>Tells its renderer's material where two lights are and what colour.</summary>
public sealed class SynchronizeLights : Component
{
    public Light? light0;
    public Light? light1;

    protected override void OnLateUpdate()
    {
        Describe(light0, "_LightDirection0", "_MyLightColor0");
        Describe(light1, "_LightDirection1", "_MyLightColor1");
    }

    private void Describe(Light? light, string direction, string colour)
    {
        if (light != null && GetComponent<Renderer>() is { } renderer)
        {
            renderer.Material.SetVector(direction, new Vector4(-light.Transform.Forward, 0));
            renderer.Material.SetColor(colour, light.Color);
        }
    }
}
