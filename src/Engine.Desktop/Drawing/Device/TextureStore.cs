namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>The device's copy of each texture. Alpha is multiplied in, and v = 0 is the bottom row.</summary>
internal sealed class TextureStore : IDisposable
{
    private readonly GpuCache<Texture, GpuTexture> mPictures = new(Upload);

    // A render texture's picture exists nowhere else, so it stays until the texture is destroyed.
    private readonly GpuCache<RenderTexture, ColorTarget> mTargets =
        new(texture => new ColorTarget(texture.Width, texture.Height), keepsUnused: true);

    public uint Get(Texture texture) =>
        texture is RenderTexture target ? TargetOf(target).TextureId : mPictures.Get(texture, texture.Version).Id;

    public ColorTarget TargetOf(RenderTexture texture) => mTargets.Get(texture, 0);

    public void EndFrame()
    {
        mPictures.EndFrame();
        mTargets.EndFrame();
    }

    public void Dispose()
    {
        mPictures.Dispose();
        mTargets.Dispose();
    }

    private static GpuTexture Upload(Texture texture)
    {
        Rgba[] pixels = texture.Pixels.ToArray();
        foreach (ref Rgba pixel in pixels.AsSpan())
        {
            pixel = pixel.Premultiplied();
        }

        return new GpuTexture(texture.Width, texture.Height, pixels, texture.Repeat);
    }
}
