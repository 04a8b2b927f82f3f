using SkiaSharp;
using Svg.Skia;

namespace WildQuarters.Engine.Gui;

/// <summary>A flat picture: a drawing that is sharp at any size, or part of a texture.</summary>
public sealed class Sprite : Asset
{
    public string? Svg;
    public Texture? Texture;

    /// <summary>The part of the texture, in pixels from its bottom-left corner; unset means all of it.</summary>
    public Rect? Region;

    /// <summary>The edges that keep their size in a sliced image.</summary>
    public Edges Border;

    /// <summary>Its origin and scale when it stands in the world.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    public float PixelsPerUnit = 100;

    private const int RasterSide = 256;

    private SKSvg? mDrawing;
    private Vector2? mDrawingSize;
    private Texture? mRaster;

    public Vector2 Size => Texture != null ? Region?.Size ?? new Vector2(Texture.Width, Texture.Height) : DrawingSize;

    // Every image that shows the sprite asks for this every frame, so the drawing's bounds are read from it once.
    private Vector2 DrawingSize => mDrawingSize ??= new Vector2(Drawing.CullRect.Width, Drawing.CullRect.Height);

    private SKPicture Drawing =>
        (mDrawing ??= SKSvg.CreateFromSvg(Svg ?? throw new InvalidOperationException($"Sprite {Name} has no picture."))).Picture
        ?? throw new InvalidDataException($"Sprite {Name} is not a readable SVG drawing.");

    public static Sprite From(Texture texture, Rect? region = null) =>
        new() { Name = texture.Name, Texture = texture, Region = region };

    /// <summary>Its texture or, for a drawing, a texture painted from it once, which goes by the drawing's name.</summary>
    public Texture ToTexture() => Texture != null ? Texture : mRaster ??= Rasterise();

    /// <summary>Paints the drawing to fill a box at the canvas's origin.</summary>
    internal void Paint(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.DrawPicture(Drawing);
    }

    private Texture Rasterise()
    {
        Vector2 size = Vector2.Round(Size * MathF.Max(1, RasterSide / MathF.Max(Size.X, Size.Y)));
        Texture painted = Sketch.Paint((int)size.X, (int)size.Y, canvas => Paint(canvas, (int)size.X, (int)size.Y));
        painted.Name = Name;
        return painted;
    }
}
