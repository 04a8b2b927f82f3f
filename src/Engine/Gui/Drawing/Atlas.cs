/*
 * Looks each picture up by its exact key and, on a miss, paints it into a page and remembers where
 * it lies. Small pictures share the newest shared page, while large ones get a page of their own.
 * Pages are only ever added, until Dispose drops them together with all lookups; the atlas can
 * then be filled again. Trim does this once the pages exceed the budget, so pictures from before
 * it must not be used afterwards.
 */
using SkiaSharp;

namespace WildQuarters.Engine.Gui;

/// <summary>
/// Paints letters, drawings and panels once at each size in use, and starts afresh when it has grown too large.
/// </summary>
internal sealed class Atlas : IDisposable
{
    /// <summary>A letter is painted at this many positions within a pixel, so that spacing stays even.</summary>
    public const int GlyphPhases = 3;

    private const int PageSize = 2048;
    private const int LargestShared = 512;
    /// <summary>
    /// Counts whole pages, however empty: six shared pages just fit, and a seventh makes the next
    /// Trim discard everything.
    /// </summary>
    private const long PixelBudget = 6L * PageSize * PageSize;
    private const float ItalicSlant = -0.2f;

    private readonly List<AtlasPage> mPages = [];
    private readonly Dictionary<(Glyph, float Size, bool Italic, float Rim, int Phase), PaintedGlyph> mGlyphs = [];
    private readonly Dictionary<(Sprite, int Width, int Height), Picture> mDrawings = [];
    private readonly Dictionary<PanelShape, Picture> mPanels = [];
    // The page that small pictures share, as a place in mPages, which owns it.
    private int mSharedPage = -1;
    private Picture? mBlank;
    private long mPixels;

    public int PageCount => mPages.Count;

    /// <summary>
    /// The part has no size and lies in the middle of the white square, so every corner of a quad
    /// reads the same point, away from the clear gap.
    /// </summary>
    public Picture Blank => mBlank ??= Add(4, 4, static canvas => canvas.Clear(SKColors.White)).Part(new Rect(0.5f, 0.5f, 0, 0));

    public PaintedGlyph Get(Glyph glyph, float size, bool italic, float rim, int phase)
    {
        if (!mGlyphs.TryGetValue((glyph, size, italic, rim, phase), out PaintedGlyph painted))
        {
            mGlyphs[(glyph, size, italic, rim, phase)] = painted = Paint(glyph, size, italic, rim, phase);
        }

        return painted;
    }

    public Picture Get(Sprite sprite, int width, int height) =>
        mDrawings.TryGetValue((sprite, width, height), out Picture picture) ? picture : Paint(sprite, width, height);

    public Picture Get(PanelShape shape) => mPanels.TryGetValue(shape, out Picture picture) ? picture : Paint(shape);

    /// <summary>Call between frames only: it may discard every picture.</summary>
    public void Trim()
    {
        if (mPixels > PixelBudget)
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        mPages.ForEach(page => page.Dispose());
        mPages.Clear();
        mGlyphs.Clear();
        mDrawings.Clear();
        mPanels.Clear();
        mSharedPage = -1;
        mBlank = null;
        mPixels = 0;
    }

    private Picture Paint(Sprite sprite, int width, int height) =>
        mDrawings[(sprite, width, height)] = Add(width, height, canvas => sprite.Paint(canvas, width, height));

    /// <summary>
    /// The casts lose nothing for a shape that came through InPixels, whose measures are whole
    /// pixels.
    /// </summary>
    private Picture Paint(PanelShape shape) => mPanels[shape] = Add((int)shape.Size.X, (int)shape.Size.Y, shape.Paint);

    private PaintedGlyph Paint(Glyph glyph, float size, bool italic, float rim, int phase)
    {
        using SKPath? outline = glyph.Outline(size);
        if (outline is null || outline.IsEmpty)
        {
            return new PaintedGlyph(Blank, default);
        }

        // Y runs downwards here, so the negative slant moves a point 10 above the baseline 2 to
        // the right.
        SKMatrix pose = SKMatrix.CreateSkew(italic ? ItalicSlant : 0, 0) with { TransX = (float)phase / GlyphPhases };
        SKRectI box = SKRectI.Ceiling(SKRect.Inflate(pose.MapRect(outline.Bounds), rim + 1, rim + 1), outwards: true);
        // A stroke lies half inside the outline, so twice the rim's width leaves one rim outside.
        using var ink =
            new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = 2 * rim, StrokeJoin = SKStrokeJoin.Round };
        ink.Style = rim > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        Picture picture = Add(box.Width, box.Height, canvas =>
        {
            canvas.Translate(-box.Left, -box.Top);
            canvas.Concat(pose);
            canvas.DrawPath(outline, ink);
        });
        // Turns the box to Y upwards: a top of -12 and a bottom of 3 give a Y of -3 and a height
        // of 15.
        return new PaintedGlyph(picture, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    private Picture Add(int width, int height, Action<SKCanvas> paint)
    {
        if (Math.Max(width, height) > LargestShared)
        {
            return NewPage(width, height).TryAdd(width, height, paint)!.Value;
        }

        if (mSharedPage >= 0 && mPages[mSharedPage].TryAdd(width, height, paint) is { } picture)
        {
            return picture;
        }

        // The full page stays in the list, since its pictures are still in use, but is not tried
        // again. A picture of at most 512 pixels a side surely fits on the empty one.
        NewPage(PageSize, PageSize);
        mSharedPage = mPages.Count - 1;
        return mPages[mSharedPage].TryAdd(width, height, paint)!.Value;
    }

    private AtlasPage NewPage(int width, int height)
    {
        mPages.Add(new AtlasPage(width, height));
        mPixels += width * height;
        return mPages[^1];
    }
}
