namespace WildQuarters.Engine.Rendering;

/// <summary>The device of a world without a window: every picture has the right size and shows only the background.</summary>
internal sealed class HeadlessDevice : IGraphicsDevice
{
    public void Render(Camera camera, RenderTexture target) => target.LastBackground = camera.Background;

    public Texture ReadBack(RenderTexture target) => Filled(target.Width, target.Height, target.LastBackground);

    public void ReadBack(RenderTexture target, Span<Rgba> into) => into.Fill(new Rgba(target.LastBackground));

    public Texture CaptureScreen() =>
        Filled(Screen.Width, Screen.Height, Camera.Main is { } main ? main.Background : Color.Black);

    private static Texture Filled(int width, int height, Color color)
    {
        var texture = new Texture(width, height);
        texture.Fill(color);
        return texture;
    }
}
