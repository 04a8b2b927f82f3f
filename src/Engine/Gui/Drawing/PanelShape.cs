using SkiaSharp;

namespace WildQuarters.Engine.Gui;

/// <summary>
/// The smallest white panel with these corners: stretched in the middle and tinted, it serves every size and colour.
/// With a ring, it is only a border of that width around the panel's face.
/// </summary>
internal readonly record struct PanelShape(
    float Radius, float Lip, float Shadow, float Ring, bool SquareTop, bool SquareBottom, Color LipShade)
{
    private const float Middle = 4;

    private static readonly SKColor mShadowColor = new(40, 25, 10, 80);

    /// <summary>The room around the panel, for its shadow and its smoothed edge.</summary>
    public float Margin => Shadow + 1;

    public Edges Border => new(Margin + Corner, Margin + (SquareTop ? Ring + 1 : Corner), Margin + Corner,
        Margin + Lip + (SquareBottom ? Ring + 1 : Corner));

    public Vector2 Size => Border.Total + new Vector2(Middle);

    /// <summary>At least a pixel, or the stretched middle would blend with the clear margin.</summary>
    private float Corner => MathF.Max(1, MathF.Max(Radius, Ring));

    public PanelShape InPixels(float scale) => this with
    {
        Radius = MathF.Floor(Radius * scale),
        Lip = MathF.Round(Lip * scale),
        Shadow = MathF.Round(Shadow * scale),
        Ring = MathF.Ceiling(Ring * scale - 0.4f),
    };

    public void Paint(SKCanvas canvas)
    {
        var body = new SKRect(Margin, Margin, Size.X - Margin, Size.Y - Margin);
        using SKRoundRect whole = Round(body);
        using SKRoundRect face = Round(body with { Bottom = body.Bottom - Lip });
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (Ring > 0)
        {
            using var hole = new SKRoundRect(face);
            hole.Deflate(Ring, Ring);
            canvas.DrawRoundRectDifference(face, hole, paint);
            return;
        }

        PaintShadow(canvas, body);
        if (Lip > 0)
        {
            using var shade = new SKPaint { IsAntialias = true, ColorF = new SKColorF(LipShade.R, LipShade.G, LipShade.B) };
            canvas.DrawRoundRect(whole, shade);
        }

        canvas.DrawRoundRect(face, paint);
    }

    private void PaintShadow(SKCanvas canvas, SKRect body)
    {
        if (Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow / 3.2f);
            using var paint = new SKPaint { IsAntialias = true, Color = mShadowColor, MaskFilter = blur };
            body.Offset(0, Shadow / 4);
            using SKRoundRect shadow = Round(body);
            canvas.DrawRoundRect(shadow, paint);
        }
    }

    private SKRoundRect Round(SKRect rect)
    {
        SKPoint top = SquareTop ? default : new SKPoint(Radius, Radius);
        SKPoint bottom = SquareBottom ? default : new SKPoint(Radius, Radius);
        var round = new SKRoundRect();
        round.SetRectRadii(rect, [top, top, bottom, bottom]);
        return round;
    }
}
