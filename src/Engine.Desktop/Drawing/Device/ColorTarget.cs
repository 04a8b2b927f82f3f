using Raylib_cs;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// A frame buffer with colour, and depth unless what is drawn into it never tests depth, whose colour can be drawn as a
/// texture.
/// </summary>
internal sealed class ColorTarget : IDisposable
{
    private readonly GpuTexture mColor;

    public ColorTarget(int width, int height, bool withDepth = true)
    {
        Area = new PixelArea(0, 0, width, height);
        mColor = new GpuTexture(width, height);
        Rlgl.FramebufferAttach(
            Framebuffer, mColor.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (withDepth)
        {
            uint depth = Rlgl.LoadTextureDepth(width, height, true);
            Rlgl.FramebufferAttach(
                Framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
    }

    public uint Framebuffer { get; } = Rlgl.LoadFramebuffer();

    public PixelArea Area { get; }

    public uint TextureId => mColor.Id;

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        mColor.Dispose();
    }
}
