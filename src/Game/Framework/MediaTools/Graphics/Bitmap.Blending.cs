/*
 * Works out one pixel's colour when this bitmap is laid over another; Blend calls it for each
 * pixel copied. Colour and alpha follow separate modes, mColorBlendMode and mAlphaBlendMode, and
 * both take their constant from mConstant. OVERLAY branches off first because it can leave the
 * destination pixel wholly as it was.
 */
namespace ZUVoriv.Graphics;

public partial class Bitmap
{
    private const float Third = 0.333333f;
    private const float OverlayThird = 0.33333f;

    /// <summary>The colour that this bitmap's pixel makes over a destination pixel, by this bitmap's blend modes.</summary>
    public Color BlendColors(Color src, Color dst)
    {
        if (mColorBlendMode == BlendOp.OVERLAY)
            return Overlay(src, dst);
        Vector3 rgb = BlendColor(new Vector3(src.R, src.G, src.B), new Vector3(dst.R, dst.G, dst.B), src);
        return new Color(rgb.X, rgb.Y, rgb.Z, BlendAlpha(src, dst));
    }

    /// <summary>
    /// Modes without a case here, USEALPHA among them, give the source's alpha.
    /// </summary>
    private float BlendAlpha(Color src, Color dst) => mAlphaBlendMode switch
    {
        BlendOp.NONE => dst.A,
        BlendOp.ADD => Math.Min(src.A + dst.A, 1),
        BlendOp.MULTIPLY => src.A * dst.A,
        BlendOp.FROMCONSTANT => mConstant.A,
        BlendOp.INVERSE => 1 - src.A,
        BlendOp.FROMCOLOR => (src.R + src.G + src.B) * Third,
        BlendOp.FROMCOLORINVERSE => 1 - (src.R + src.G + src.B) * Third,
        _ => src.A,
    };

    /// <summary>
    /// USEALPHA mixes by the source's alpha: a channel of 1 over 0 at alpha 0.25 gives 0.25. Modes
    /// without a case give the source colour.
    /// </summary>
    private Vector3 BlendColor(Vector3 src, Vector3 dst, Color source) => mColorBlendMode switch
    {
        BlendOp.NONE => dst,
        BlendOp.ADD => Vector3.Min(src + dst, Vector3.One),
        BlendOp.MULTIPLY => src * dst,
        BlendOp.FROMCONSTANT => new Vector3(mConstant.R, mConstant.G, mConstant.B),
        BlendOp.INVERSE => Vector3.One - src,
        BlendOp.FROMALPHA => new Vector3(source.A),
        BlendOp.USEALPHA => src * source.A + dst * (1 - source.A),
        _ => src,
    };

    /// <summary>Only bright destinations take the screened source, fading in between a half and two thirds.</summary>
    private Color Overlay(Color src, Color dst)
    {
        float brightness = (dst.R + dst.G + dst.B) * OverlayThird;
        // Returns the destination's alpha too, so the alpha mode has no say for dark pixels.
        if (brightness <= 0.5f)
            return dst;
        Vector3 d = new(dst.R, dst.G, dst.B);
        Vector3 screen = Vector3.One - (Vector3.One - new Vector3(src.R, src.G, src.B)) * (Vector3.One - d);
        // Rises from 0 at 0.5 to 1 at 0.66, so the fade meets the full screen without a jump; a
        // brightness of 0.58 gives an even mix.
        float t = (brightness - 0.5f) / 0.16f;
        Vector3 rgb = brightness >= 0.66f ? screen : screen * t + d * (1 - t);
        return new Color(rgb.X, rgb.Y, rgb.Z, BlendAlpha(src, dst));
    }
}
