using SkiaSharp;
using WildQuarters.Engine.Gui;

namespace WildQuarters.Engine.Rendering;

/// <summary>Stands a few words in the world, centred on its object.</summary>
public sealed class TextRenderer : PictureRenderer
{
    private const float PaintedSize = 64;
    private const float RimWidth = 7;

    public string Text = "";
    public Font? Font;

    /// <summary>The height of the type, in units of <see cref="UnitSize"/>.</summary>
    public int FontSize = 40;

    /// <summary>Metres to one unit of font size.</summary>
    public float UnitSize = 0.025f;

    /// <summary>An outline that keeps the words readable on any ground; clear for none.</summary>
    public Color Outline = new(0.29f, 0.2f, 0.14f);

    private (string Text, string Family, Color Outline) mPaintedFor;
    private Texture? mPicture;

    public override Texture Picture
    {
        get
        {
            (string, string, Color) wanted = (Text, Family, Outline);
            if (mPicture == null || mPaintedFor != wanted)
            {
                (mPaintedFor, mPicture) = (wanted, Paint());
            }

            return mPicture;
        }
    }

    public override bool IsDrawnInWorld => Text.Length > 0;

    public override Rect Area
    {
        get
        {
            Vector2 size = new Vector2(Picture.Width, Picture.Height) * (FontSize * UnitSize / PaintedSize);
            return new Rect(-size / 2, size);
        }
    }

    private string Family => Font == null ? Font.DefaultFamily : Font.Family;

    /// <summary>How far a text would advance in this font, in units of <see cref="UnitSize"/>.</summary>
    public float MeasureAdvance(string text)
    {
        Typeface face = Typeface.Get(Family, FontWeight.Bold);
        return text.EnumerateRunes().Sum(letter => face.GlyphOf(letter.Value).Advance) * FontSize;
    }

    private Texture Paint()
    {
        using SKTypeface face = SKTypeface.FromFamilyName(Family, SKFontStyle.Bold);
        using SKFont font = Typeface.OpenFont(face, PaintedSize);
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var rim =
            new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = RimWidth * 2, StrokeJoin = SKStrokeJoin.Round };
        rim.ColorF = new SKColorF(Outline.R, Outline.G, Outline.B, Outline.A);
        string[] lines = Text.Split('\n');
        int width = (int)(lines.Max(line => font.MeasureText(line)) + RimWidth * 4);
        int height = (int)(lines.Length * Typeface.LineHeight * PaintedSize + RimWidth * 2);
        return Sketch.Paint(width, height, canvas =>
        {
            for (int i = 0; i < lines.Length; i++)
            {
                float baseline = RimWidth + (Typeface.Ascent + i * Typeface.LineHeight) * PaintedSize;
                canvas.DrawText(lines[i], width / 2f, baseline, SKTextAlign.Center, font, rim);
                canvas.DrawText(lines[i], width / 2f, baseline, SKTextAlign.Center, font, fill);
            }
        });
    }
}
