using SkiaSharp;

namespace WildQuarters.Engine.Gui;

/// <summary>
/// A sheet of pictures packed on shelves. Rows run from the top, and alpha is multiplied in. Only the device keeps the
/// whole sheet: each picture is painted on its own, with the clear gap around it, and waits here until the device takes
/// it. So the sheet is not held twice, and the device need not clear the part of it that no picture has reached.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    // Keeps neighbours out of each other's filtered edges.
    private const int Gap = 1;

    private readonly List<Shelf> mShelves = [];
    private readonly List<PaintedPiece> mWaiting = [];
    private int mUsedHeight;

    public AtlasPage(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; }

    public int Height { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>The pictures painted since the device last took them, each with its top-left corner on the sheet.</summary>
    public IReadOnlyList<PaintedPiece> Waiting => mWaiting;

    public Picture? TryAdd(int width, int height, Action<SKCanvas> paint)
    {
        if (FindShelf(width, height) is not { } shelf)
        {
            return null;
        }

        (int cornerX, int cornerY) = (shelf.Used, shelf.Top);
        shelf.Used += width + Gap;

        // The gap around the picture goes with it, clear, since the sheet's other pixels are never written at all.
        (int left, int top) = (Math.Min(cornerX, Gap), Math.Min(cornerY, Gap));
        (int x, int y) = (cornerX - left, cornerY - top);
        int pieceWidth = Math.Min(Width, cornerX + width + Gap) - x;
        int pieceHeight = Math.Min(Height, cornerY + height + Gap) - y;
        var piece = new SKBitmap(new SKImageInfo(pieceWidth, pieceHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        piece.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(piece))
        {
            canvas.Translate(left, top);
            canvas.ClipRect(SKRect.Create(width, height));
            paint(canvas);
        }

        mWaiting.Add(new PaintedPiece(x, y, piece));
        var pageSize = new Vector2(Width, Height);
        return new Picture(this, new Vector2(cornerX, cornerY + height) / pageSize, new Vector2(width, -height) / pageSize);
    }

    /// <summary>Lets go of the waiting pictures once the device holds them.</summary>
    public void Taken()
    {
        mWaiting.ForEach(static piece => piece.Bitmap.Dispose());
        mWaiting.Clear();
    }

    /// <summary>A pixel of a picture still waiting for the device; clear anywhere else.</summary>
    public SKColor WaitingPixel(int x, int y) =>
        mWaiting.Find(piece => x >= piece.X && y >= piece.Y && x < piece.X + piece.Bitmap.Width && y < piece.Y + piece.Bitmap.Height)
            is { } found ? found.Bitmap.GetPixel(x - found.X, y - found.Y) : SKColors.Transparent;

    public void Dispose()
    {
        Taken();
        IsDisposed = true;
    }

    private Shelf? FindShelf(int width, int height)
    {
        foreach (Shelf shelf in mShelves)
        {
            if (height <= shelf.Height && shelf.Height <= height * 1.5f + 8 && shelf.Used + width <= Width)
            {
                return shelf;
            }
        }

        if (width > Width || mUsedHeight + height > Height)
        {
            return null;
        }

        // A shelf is a little taller than its first picture, for later ones nearly as tall, but never past the sheet's foot.
        mShelves.Add(new Shelf(mUsedHeight, Math.Min((height + 7) / 8 * 8, Height - mUsedHeight)));
        mUsedHeight += mShelves[^1].Height + Gap;
        return mShelves[^1];
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }

    /// <summary>A picture painted on its own, to be copied onto the sheet at (X, Y).</summary>
    internal sealed record PaintedPiece(int X, int Y, SKBitmap Bitmap);
}
