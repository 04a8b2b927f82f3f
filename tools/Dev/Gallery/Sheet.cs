/*
 * Takes in all the cells first, so every texture is held at once, then splits them into pages and
 * draws each page to its own PNG. The first picture's proportions set the cell size for all, and
 * others are stretched to it.
 */
using SkiaSharp;

namespace WildQuarters.Dev.Gallery;

/// <summary>Lays captioned pictures out in rows, over as many numbered files as they need.</summary>
internal static class Sheet
{
    private const int TallestSheet = 1250;
    private const int CaptionHeight = 18;

    public static List<string> Write(
        string path, int columns, IEnumerable<(string Caption, Texture Picture)> cells, int cellWidth)
    {
        List<(string Caption, Texture Picture)> all = [.. cells];
        if (all.Count == 0)
        {
            return [];
        }

        // Square pictures 220 wide make cells 238 high, so 1250 / 238 gives 5 rows, and nine
        // columns hold 45 cells a sheet. A cell may not be taller than TallestSheet: Chunk throws
        // on a size of zero.
        var cell = new SKSizeI(cellWidth, cellWidth * all[0].Picture.Height / all[0].Picture.Width + CaptionHeight);
        int perSheet = columns * (TallestSheet / cell.Height);
        return [.. all.Chunk(perSheet).Select((page, i) => Write($"{path}-{i + 1:00}.png", columns, cell, page))];
    }

    private static string Write(string file, int columns, SKSizeI cell, (string Caption, Texture Picture)[] page)
    {
        // Ten cells in nine columns need (10 - 1) / 9 + 1 = 2 rows, while nine need one.
        using var bitmap =
            new SKBitmap(cell.Width * Math.Min(columns, page.Length), cell.Height * ((page.Length - 1) / columns + 1));
        using var canvas = new SKCanvas(bitmap);
        using var font = new SKFont(SKTypeface.FromFamilyName(Font.DefaultFamily, SKFontStyle.Bold), 13);
        using var ink = new SKPaint { Color = SKColor.Parse("#4a3423"), IsAntialias = true };
        canvas.Clear(SKColor.Parse("#fff8e8"));
        foreach ((int i, (string caption, Texture picture)) in page.Index())
        {
            var area =
                SKRect.Create(i % columns * cell.Width, i / columns * cell.Height, cell.Width, cell.Height - CaptionHeight);
            using SKImage image = SKImage.FromEncodedData(picture.EncodePng());
            canvas.DrawImage(image, area, new SKSamplingOptions(SKCubicResampler.Mitchell));
            // The last caption's squeeze is undone before measuring. An empty caption measures
            // zero, and the division by it gives infinity, which Min brings back to 1.
            font.ScaleX = 1;
            font.ScaleX = MathF.Min(1, (cell.Width - 8) / font.MeasureText(caption));
            canvas.DrawText(caption, area.Left + 4, area.Bottom + 13, SKTextAlign.Left, font, ink);
        }

        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
        return file;
    }
}
