namespace WildQuarters.Engine.Rendering;

/// <summary>A texture that a camera draws into. Its picture lives on the graphics device: see <see cref="ReadBack"/>.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture()
        : this(512, 512)
    {
    }

    public RenderTexture(int width, int height)
        : base(width, height)
    {
    }

    internal Color LastBackground { get; set; }

    /// <summary>An ordinary texture with what was last drawn.</summary>
    public Texture ReadBack() => RenderSystem.Current.Device.ReadBack(this);
}
