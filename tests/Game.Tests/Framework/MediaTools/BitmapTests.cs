/*
 * Tests Bitmap by its pixels: blending two colours, copying, flipping, flood filling, saving to
 * PNG and drawing text. The tests work on bitmaps a few pixels wide, so a wrong offset or edge
 * shows in a single pixel. Pattern supplies sources whose pixels all differ, and solid Blue marks
 * what an operation has left alone or painted. ColorComparer is used only where blending
 * arithmetic rounds; the other colour checks are exact. Bitmaps built on a Texture are also
 * checked through GetTexture, since colours and texture must agree.
 */
using ZUVoriv.Graphics;

namespace WildQuarters.Game.Tests.Framework.MediaTools;

public sealed class BitmapTests : GameTest
{
    private static readonly Color Red = new(1, 0, 0, 0.5f);
    private static readonly Color Blue = new(0, 0, 1, 1);

    /// <summary>
    /// The source is red with the given alpha and the destination is opaque blue, so each channel
    /// shows where it came from. FROMCOLOR takes the mean of the channels as alpha, (1 + 0 + 0) / 3
    /// = 0.333333, and FROMCOLORINVERSE takes one minus that. ADD stops at 1, as alpha 0.5 + 1
    /// shows. USEALPHA at 0.25 mixes the colours to 0.25 red and 0.75 blue, but the expected alpha
    /// is 0.25, not the mixed 0.8125.
    /// </summary>
    [Theory]
    [InlineData(BlendOp.REPLACE, BlendOp.REPLACE, 0.2f, 1, 0, 0, 0.2f)]
    [InlineData(BlendOp.USEALPHA, BlendOp.NONE, 0, 0, 0, 1, 1)]
    [InlineData(BlendOp.USEALPHA, BlendOp.REPLACE, 1, 1, 0, 0, 1)]
    [InlineData(BlendOp.MULTIPLY, BlendOp.MULTIPLY, 0.5f, 0, 0, 0, 0.5f)]
    [InlineData(BlendOp.INVERSE, BlendOp.INVERSE, 0.25f, 0, 1, 1, 0.75f)]
    [InlineData(BlendOp.FROMCONSTANT, BlendOp.FROMCOLOR, 1, 1, 1, 1, 0.333333f)]
    [InlineData(BlendOp.ADD, BlendOp.ADD, 0.5f, 1, 0, 1, 1)]
    [InlineData(BlendOp.FROMALPHA, BlendOp.FROMALPHA, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f)]
    [InlineData(BlendOp.NONE, BlendOp.FROMCOLORINVERSE, 1, 0, 0, 1, 0.666667f)]
    [InlineData(BlendOp.AND, BlendOp.AND, 0.4f, 1, 0, 0, 0.4f)]
    [InlineData(BlendOp.USEALPHA, BlendOp.USEALPHA, 0.25f, 0.25f, 0, 0.75f, 0.25f)]
    [InlineData(BlendOp.USEALPHAMULTCONST, BlendOp.FROMCONSTANT, 0.3f, 1, 0, 0, 1)]
    public void BlendModesCombineTheSourceWithTheDestination(
        BlendOp color, BlendOp alpha, float sourceAlpha, float r, float g, float b, float a)
    {
        var bitmap = new Bitmap("b", 1, 1, false, default);
        bitmap.SetBlendMode(color, alpha, RepeatMode.STAMP);
        Color result = bitmap.BlendColors(new Color(1, 0, 0, sourceAlpha), Blue);
        Assert.Equal(new Color(r, g, b, a), result, new ColorComparer());
    }

    /// <summary>
    /// A destination of 0.5 comes back whole, even its alpha of 0.3, although the alpha mode is
    /// REPLACE. At 0.58 the screen applies: red becomes 1 - (1 - 1) * (1 - 0.58) = 1, and the
    /// source alpha of 0.5 takes it halfway from 0.58, to 0.79. Green and blue stay at 0.58,
    /// because screening with 0 changes nothing.
    /// </summary>
    [Fact]
    public void OverlayLeavesDarkPixelsAndHalfScreensAtFiftyEightPercent()
    {
        var bitmap = new Bitmap("b", 1, 1, false, default);
        bitmap.SetBlendMode(BlendOp.OVERLAY, BlendOp.REPLACE, RepeatMode.STAMP);
        var dark = new Color(0.5f, 0.5f, 0.5f, 0.3f);
        Assert.Equal(dark, bitmap.BlendColors(Red, dark));

        var light = new Color(0.58f, 0.58f, 0.58f, 1);
        Color half = bitmap.BlendColors(new Color(1, 0, 0, 0.5f), light);
        Assert.Equal(new Color((1 + 0.58f) / 2, 0.58f, 0.58f, 0.5f), half, new ColorComparer(0.01f));
    }

    [Fact]
    public void ASameSizeCopyIsExactAndCutToBothBitmaps()
    {
        var source = Pattern(4, 4);
        var target = new Bitmap("t", 8, 8, true, Blue);
        // The offset is added to source coordinates, so source (1, 2) lands on (3, 5).
        source.BlitTo(target, 2, 3);
        Assert.Equal(source.GetPixel(1, 2), target.GetPixel(3, 5));

        var cut = new Bitmap("c", 8, 8, true, Blue);
        // A negative offset drops the source's first two columns and three rows, so (2, 3) lands
        // on (0, 0). Target (2, 0) would need source column 4, which a width of 4 does not have,
        // and so it stays blue.
        source.BlitTo(cut, -2, -3);
        Assert.Equal((source.GetPixel(2, 3), Blue), (cut.GetPixel(0, 0), cut.GetPixel(2, 0)));
    }

    /// <summary>
    /// The destination starts at (3, 1). Aligned tiling takes the coordinates modulo the tile size
    /// of 2, giving tile pixel (1, 1), while plain REPEAT begins with the tile's own (0, 0).
    /// </summary>
    [Theory]
    [InlineData(RepeatMode.ALIGNEDREPEAT, 1, 1)]
    [InlineData(RepeatMode.REPEAT, 0, 0)]
    public void ATileStartsOnTheDestinationsGridOnlyWhenAligned(RepeatMode mode, int column, int row)
    {
        var tile = Pattern(2, 2);
        tile.SetBlendMode(BlendOp.REPLACE, BlendOp.REPLACE, mode);
        var target = new Bitmap("t", 8, 8, true, Blue);
        tile.BlitTo(target, new Rect(0, 0, 2, 2), new Rect(3, 1, 5, 3));
        Assert.Equal(tile.GetPixel(column, row), target.GetPixel(3, 1));
        // The rectangle is given as x, y, width and height, so it covers columns 3 to 7 and rows 1
        // to 3. These two pixels lie just left of it and just past its last row.
        Assert.Equal((Blue, Blue), (target.GetPixel(2, 1), target.GetPixel(3, 4)));
    }

    [Fact]
    public void AStretchedCopyFillsItsRectangleFromTheWholeSource()
    {
        var source = Pattern(2, 2);
        var target = new Bitmap("t", 4, 4, true, Blue);
        // Each source pixel fills a 2 x 2 block, so target (1, 1) still reads source (0, 0).
        source.BlitTo(target, new Rect(0, 0, 2, 2), new Rect(0, 0, 4, 4));
        Assert.Equal(
            (source.GetPixel(0, 0), source.GetPixel(0, 0), source.GetPixel(1, 1)),
            (target.GetPixel(0, 0), target.GetPixel(1, 1), target.GetPixel(3, 3)));

        var wide = Pattern(3, 1);
        var narrow = new Bitmap("n", 2, 1, true, Blue);
        // Shrinking picks one pixel and rounds its position down: column 1 reads 1 * 3 / 2 = 1.5,
        // hence source column 1, with no averaging.
        wide.BlitTo(narrow, new Rect(0, 0, 3, 1), new Rect(0, 0, 2, 1));
        Assert.Equal((wide.GetPixel(0, 0), wide.GetPixel(1, 0)), (narrow.GetPixel(0, 0), narrow.GetPixel(1, 0)));
    }

    [Fact]
    public void FlippingARectangleBlanksTheRestAndAWrongOneIsRefused()
    {
        var bitmap = Pattern(4, 4);
        Color top = bitmap.GetPixel(1, 2);
        // Rows 1 and 2 change places inside the rectangle, and pixels outside it become clear
        // instead of keeping their colour.
        bitmap.FlipUpDown(new Rect(1, 1, 2, 2));
        Assert.Equal((top, Color.Clear), (bitmap.GetPixel(1, 1), bitmap.GetPixel(0, 0)));

        // 3 + 2 reaches 5 in a bitmap of 4, so the flip logs an error and does not throw. Single
        // also shows that the valid flip above logged none.
        bitmap.FlipUpDown(new Rect(3, 3, 2, 2));
        Assert.Equal("Bitmap Flip out of range ", Messages(LogSeverity.Error).Single());
    }

    /// <summary>
    /// The room holds 3 x 3 = 9 pixels. A feather adds the ring pixels that share a side with the
    /// room, three on each of four sides, which makes 21; the ring's four corners stay unpainted.
    /// </summary>
    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 21)]
    public void AFloodFillPaintsTheRingsInsideAndWithAFeatherItsRim(bool feather, int painted)
    {
        // A 7 x 7 outline with a dark ring around a 3 x 3 room.
        var outline = new Bitmap("o", 7, 7, true, Color.White);
        for (int i = 1; i <= 5; i++)
        {
            outline.SetPixel(i, 1, Color.Black);
            outline.SetPixel(i, 5, Color.Black);
            outline.SetPixel(1, i, Color.Black);
            outline.SetPixel(5, i, Color.Black);
        }

        var canvas = new Bitmap(new Texture(7, 7), true, Color.White);
        canvas.FloodFill(new Bitmap("paint", 1, 1, true, Blue), outline, 3, 3, default, 0.5f, feather);
        Assert.Equal(painted, canvas._Colors!.Count(color => color == Blue));
        Assert.Equal(Blue, canvas.GetTexture()!.GetPixel(3, 3));
    }

    [Fact]
    public void APngFileComesBackAsItWasSaved()
    {
        var bitmap = new Bitmap(new Texture(3, 2), true, Blue);
        string file = Path.Combine(World.Options.DataFolder, "picture.png");
        bitmap.SaveToExtFile(file);
        // The size of 1 x 1 passed here gives way to the size stored in the file, and the name
        // becomes the file name without its extension.
        var loaded = new Bitmap(file, 1, 1, true);
        Assert.Equal((3, 2, Blue, "picture"), (loaded._Width, loaded._Height, loaded.GetPixel(2, 1), loaded._Name));
        Assert.Throws<FileNotFoundException>(() => new Bitmap(file + ".gone", 1, 1, true));
    }

    [Fact]
    public void TextIsDrawnOnceByItsOwnCameraIntoTheTextureAndTheColours()
    {
        var camera = Add<Camera>("TextCamera");
        camera.Background = Blue;
        var words = Add<TextRenderer>("Words");
        var bitmap = new Bitmap(new Texture(8, 4), true, Color.White);
        // Drawing before a text renderer is set must pass quietly; an exception here would fail
        // the test.
        bitmap.RenderText("Nothing yet", syncBuffer: true);

        bitmap.InitializeTextRenderer(camera, words.Transform);
        bitmap.RenderText("Hello", syncBuffer: true);

        // Without a window, the picture read back is the colour that the camera clears to.
        Assert.Equal(("Hello", false, false), (words.Text, words.SceneObject.ActiveSelf, camera.SceneObject.ActiveSelf));
        Assert.Equal((Blue, Blue), (bitmap.GetPixel(7, 3), bitmap.GetTexture()!.GetPixel(0, 0)));
        bitmap.ReleaseTextRenderer();
        Assert.Null(camera.Target);
    }

    private static Bitmap Pattern(int width, int height)
    {
        // Column and row are coded in red and green, so a pixel taken from the wrong place never
        // matches. Blue is fixed at 0.5, which keeps the pattern distinct from the Blue
        // background.
        var bitmap = new Bitmap("p", width, height, false, default);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                bitmap.SetPixel(x, y, new Color(x / 8f, y / 8f, 0.5f, 1));
        }

        return bitmap;
    }

    /// <summary>
    /// Measures the distance over all four channels together, so the tolerance limits their
    /// combined error.
    /// </summary>
    private sealed class ColorComparer(float tolerance = 1e-5f) : IEqualityComparer<Color>
    {
        public bool Equals(Color x, Color y) =>
            Vector4.Distance(x.ToVector(), y.ToVector()) <= tolerance;

        /// <summary>
        /// Colours within the tolerance count as equal and equal values must share a hash code, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode(Color obj) => 0;
    }
}
