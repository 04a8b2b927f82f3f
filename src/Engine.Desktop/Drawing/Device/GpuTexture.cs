using Raylib_cs;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>A picture held by the graphics device, with alpha multiplied in. Pixels given are shrunk for the distance unless told not to.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    public GpuTexture(int width, int height, ReadOnlySpan<Rgba> pixels = default, bool repeat = false, bool mipmaps = true)
    {
        fixed (Rgba* data = pixels)
        {
            Id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        bool shrinks = mipmaps && !pixels.IsEmpty;
        if (shrinks)
        {
            int levels = 0;
            Rlgl.GenTextureMipmaps(Id, width, height, PixelFormat.UncompressedR8G8B8A8, &levels);
        }

        Rlgl.EnableTexture(Id);
        Gl.TexParameter(Gl.Texture2D, Gl.MinFilter, shrinks ? Gl.LinearMipmapNearest : Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapS, repeat ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapT, repeat ? Gl.Repeat : Gl.ClampToEdge);
    }

    public uint Id { get; }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
