/*
 * Makes a square depth texture and attaches it to a frame buffer; Bind aims drawing at it, and
 * TextureId is what a shader samples.
 */
using Raylib_cs;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>A square frame buffer of depth alone, which shaders compare against.</summary>
internal sealed unsafe class DepthTarget : IDisposable
{
    private readonly uint mFramebuffer = Rlgl.LoadFramebuffer();

    public DepthTarget(int size)
    {
        Size = size;
        // The GpuTexture constructor leaves its texture bound, so the two calls below act on it:
        // its one-pixel colour storage gives way to size by size depth.
        TextureId = new GpuTexture(1, 1).Id;
        Gl.TexImage(Gl.Texture2D, 0, Gl.Depth16, size, size, 0, Gl.DepthFormat, Gl.UnsignedShort, null);
        Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
        Rlgl.FramebufferAttach(mFramebuffer, TextureId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
    }

    public int Size { get; }

    public uint TextureId { get; }

    public void Bind()
    {
        Rlgl.EnableFramebuffer(mFramebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
    }

    /// <summary>The texture goes with the frame buffer.</summary>
    public void Dispose() => Rlgl.UnloadFramebuffer(mFramebuffer);
}
