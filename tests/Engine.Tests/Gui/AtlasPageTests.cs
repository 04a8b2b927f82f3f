using SkiaSharp;

namespace WildQuarters.Engine.Tests.Gui;

public class AtlasPageTests
{
    /// <summary>
    /// The device writes nothing of a sheet but the pieces, so each piece holds its picture and the clear ring around it
    /// that filtering reads, cut off at the sheet's edges: beside another picture, below it, and at the corner and edges.
    /// </summary>
    [Fact]
    public void EachPieceHoldsItsPictureAndTheClearRingAroundItWithinTheSheet()
    {
        using var page = new AtlasPage(16, 16);
        (int X, int Y, int Width, int Height)[] pictures = [(0, 0, 4, 4), (5, 0, 11, 3), (0, 9, 16, 7)];
        foreach ((int x, int y, int width, int height) in pictures)
        {
            Picture picture = page.TryAdd(width, height, static canvas => canvas.Clear(SKColors.White))!.Value;
            Assert.Equal(new Vector2(x, y + height) / 16, picture.Origin);
        }

        Assert.Equal(pictures.Length, page.Waiting.Count);
        foreach (((int x, int y, int width, int height), AtlasPage.PaintedPiece piece) in pictures.Zip(page.Waiting))
        {
            var ring = (Left: Math.Max(x - 1, 0), Top: Math.Max(y - 1, 0), Right: Math.Min(x + width + 1, 16), Bottom: Math.Min(y + height + 1, 16));
            Assert.Equal(ring, (piece.X, piece.Y, piece.X + piece.Bitmap.Width, piece.Y + piece.Bitmap.Height));
            for (int row = ring.Top; row < ring.Bottom; row++)
            {
                for (int column = ring.Left; column < ring.Right; column++)
                {
                    bool inside = column >= x && column < x + width && row >= y && row < y + height;
                    Assert.Equal(inside ? 255 : 0, piece.Bitmap.GetPixel(column - piece.X, row - piece.Y).Alpha);
                }
            }
        }

        page.Taken();
        Assert.Empty(page.Waiting);
        Assert.Null(page.TryAdd(4, 4, static _ => { }));
    }

    /// <summary>
    /// A shelf near the sheet's foot takes no picture taller than the room left below it, though a shelf higher up would,
    /// and the picture that fits the room exactly still goes there.
    /// </summary>
    [Fact]
    public void NoPictureReachesPastTheFootOfTheSheet()
    {
        using var page = new AtlasPage(16, 20);
        Assert.NotNull(page.TryAdd(16, 10, static _ => { }));
        Picture lowest = page.TryAdd(4, 3, static _ => { })!.Value;
        Assert.Equal(new Vector2(0, 20) / new Vector2(16, 20), lowest.Origin);

        Assert.Null(page.TryAdd(4, 5, static _ => { }));
        Assert.NotNull(page.TryAdd(4, 3, static _ => { }));
    }
}
