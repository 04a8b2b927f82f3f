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

    /// <summary>
    /// Copies what was last drawn into a readable texture, from the first row and column of both, as far as both reach. A
    /// texture of the same size is written straight from the device, with no picture in between.
    /// </summary>
    public void ReadInto(Texture destination)
    {
        if ((destination.Width, destination.Height) == (Width, Height))
        {
            RenderSystem.Current.Device.ReadBack(this, destination.Edit());
            return;
        }

        Texture drawn = ReadBack();
        (int width, int height) = (Math.Min(Width, destination.Width), Math.Min(Height, destination.Height));
        ReadOnlySpan<Rgba> from = drawn.Pixels;
        Span<Rgba> to = destination.Edit();
        for (int y = 0; y < height; y++)
        {
            from.Slice(y * Width, width).CopyTo(to.Slice(y * destination.Width, width));
        }
    }
}
