namespace WildQuarters.Engine.Rendering;

/// <summary>What turns a camera's view into pixels: the window's renderer, or a stand-in without one.</summary>
public interface IGraphicsDevice
{
    /// <summary>Whether the pictures are worked out on the processor, so that no setting makes a frame quick.</summary>
    bool DrawsInSoftware => false;

    void Render(Camera camera, RenderTexture target);

    /// <summary>The target's pixels as they are now.</summary>
    Texture ReadBack(RenderTexture target);

    /// <summary>The target's pixels as they are now, written into pixels of exactly its size, making no picture of them.</summary>
    void ReadBack(RenderTexture target, Span<Rgba> into) => ReadBack(target).Pixels.CopyTo(into);

    /// <summary>Draws the whole frame, screens included, and returns it.</summary>
    Texture CaptureScreen();
}
