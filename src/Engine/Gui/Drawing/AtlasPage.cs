using SkiaSharp;

namespace WildQuarters.Engine.Gui;

/// <summary>A sheet of pictures packed on shelves. Rows run from the top, and alpha is multiplied in.</summary>
internal sealed class AtlasPage : IDisposable
{
    // Keeps neighbours out of each other's filtered edges.
    private const int Gap = 1;

    private readonly List<Shelf> mShelves = [];
    private int mUsedHeight;

    public AtlasPage(int width, int height)
    {
        Bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Bitmap.Erase(SKColors.Transparent);
    }

    public SKBitmap Bitmap { get; }

    /// <summary>The rows painted since the device last took them.</summary>
    public (int First, int End)? ChangedRows { get; set; }

    public bool IsDisposed { get; private set; }

    public Picture? TryAdd(int width, int height, Action<SKCanvas> paint)
    {
        if (FindShelf(width, height) is not { } shelf)
        {
            return null;
        }

        var corner = new Vector2(shelf.Used, shelf.Top);
        shelf.Used += width + Gap;
        using var canvas = new SKCanvas(Bitmap);
        canvas.Translate(corner.X, corner.Y);
        canvas.ClipRect(SKRect.Create(width, height));
        paint(canvas);

        (int first, int end) = ChangedRows ?? (shelf.Top, shelf.Top);
        ChangedRows = (Math.Min(first, shelf.Top), Math.Max(end, shelf.Top + height));
        var pageSize = new Vector2(Bitmap.Width, Bitmap.Height);
        return new Picture(this, (corner + new Vector2(0, height)) / pageSize, new Vector2(width, -height) / pageSize);
    }

    public void Dispose()
    {
        Bitmap.Dispose();
        IsDisposed = true;
    }

    private Shelf? FindShelf(int width, int height)
    {
        foreach (Shelf shelf in mShelves)
        {
            if (height <= shelf.Height && shelf.Height <= height * 1.5f + 8 && shelf.Used + width <= Bitmap.Width)
            {
                return shelf;
            }
        }

        if (width > Bitmap.Width || mUsedHeight + height > Bitmap.Height)
        {
            return null;
        }

        mShelves.Add(new Shelf(mUsedHeight, (height + 7) / 8 * 8));
        mUsedHeight += mShelves[^1].Height + Gap;
        return mShelves[^1];
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
