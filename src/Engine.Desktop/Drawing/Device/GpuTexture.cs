/*
 * Uploads pixels as an RGBA texture, sets its filters and wrapping, and frees it in Dispose; the
 * constructor leaves it bound, which DepthTarget relies on.
 */
using Raylib_cs;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>A picture held by the graphics device, with alpha multiplied in.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    public GpuTexture(int width, int height, ReadOnlySpan<Rgba> pixels = default, bool repeat = false)
    {
        // An empty span pins to null, so the texture gets storage but no contents.
        fixed (Rgba* data = pixels)
        {
            Id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        if (!pixels.IsEmpty)
        {
            int levels = 0;
            Rlgl.GenTextureMipmaps(Id, width, height, PixelFormat.UncompressedR8G8B8A8, &levels);
        }

        Rlgl.EnableTexture(Id);
        // Without pixels no smaller levels are made, and a mipmap filter would leave the texture
        // incomplete, so it gets the plain linear one.
        Gl.TexParameter(Gl.Texture2D, Gl.MinFilter, pixels.IsEmpty ? Gl.Linear : Gl.LinearMipmapNearest);
        Gl.TexParameter(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapS, repeat ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapT, repeat ? Gl.Repeat : Gl.ClampToEdge);
    }

    public uint Id { get; }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
