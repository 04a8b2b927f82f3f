using System.Runtime.InteropServices;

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

    /// <summary>
    /// The premultiplied copy is made outside the managed heap and freed at once, and a picture that its file can give
    /// again is let go of once the device holds it: nothing is kept twice. One let go of already is decoded from its
    /// file straight into that copy.
    /// </summary>
    private static unsafe GpuTexture Upload(Texture texture)
    {
        int length = texture.Width * texture.Height;
        var copy = new Span<Rgba>(NativeMemory.Alloc((nuint)length, (nuint)sizeof(Rgba)), length);
        try
        {
            ReadOnlySpan<Rgba> source = texture.TryDecodeLetGoInto(copy) ? copy : texture.Pixels;
            for (int i = 0; i < source.Length; i++)
            {
                copy[i] = source[i].Premultiplied();
            }

            var uploaded = new GpuTexture(texture.Width, texture.Height, copy, texture.Repeat);
            texture.LetGoOfDecodedPixels();
            return uploaded;
        }
        finally
        {
            fixed (Rgba* pixels = copy)
            {
                NativeMemory.Free(pixels);
            }
        }
    }
}
