using System.Runtime.InteropServices;
using SkiaSharp;

namespace WildQuarters.Engine.Rendering;

/// <summary>Makes textures by painting them.</summary>
internal static class Sketch
{
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();

        // A canvas counts rows from the top and a texture from the bottom.
        canvas.Scale(1, -1, 0, height / 2f);
        paint(canvas);
        var texture = new Texture(width, height);
        Span<Rgba> pixels = texture.Edit();
        ReadOnlySpan<Rgba> painted = MemoryMarshal.Cast<byte, Rgba>(bitmap.GetPixelSpan());
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = painted[i].Unpremultiplied();
        }

        return texture;
    }
}
