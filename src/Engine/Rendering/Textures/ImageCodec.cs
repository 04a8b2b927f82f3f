using System.Runtime.InteropServices;
using SkiaSharp;

namespace WildQuarters.Engine.Rendering;

/// <summary>Turns PNG and JPEG files, whose rows run downwards, into pixels whose rows run upwards, and back.</summary>
public static class ImageCodec
{
    // A few bytes of header can claim any size, and pictures arrive from the network.
    private const int LargestSide = 8192;

    public static (Rgba[] Pixels, int Width, int Height)? Decode(ReadOnlySpan<byte> file)
    {
        using SKBitmap? bitmap = DecodeOutsideTheHeap(file);
        if (bitmap is null)
        {
            return null;
        }

        var pixels = new Rgba[bitmap.Width * bitmap.Height];
        CopyFlipped(MemoryMarshal.Cast<byte, Rgba>(bitmap.GetPixelSpan()), pixels, bitmap.Width);
        return (pixels, bitmap.Width, bitmap.Height);
    }

    /// <summary>The size that a PNG or JPEG file's header gives, decoding none of its pixels; null when the bytes are not one.</summary>
    public static (int Width, int Height)? SizeOf(ReadOnlySpan<byte> file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = Open(data);
        return codec is null ? null : (codec.Info.Width, codec.Info.Height);
    }

    /// <summary>
    /// Decodes into pixels that the caller holds, making no copy of them. False, with the pixels untouched, when the bytes
    /// are not a picture of exactly that size, and with them cleared when its pixels cannot be read.
    /// </summary>
    public static unsafe bool TryDecodeInto(ReadOnlySpan<byte> file, int width, int height, Span<Rgba> pixels)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = Open(data);
        if (codec is null || codec.Info.Width != width || codec.Info.Height != height || pixels.Length != width * height)
        {
            return false;
        }

        // A failed decode may have written part of the picture.
        fixed (Rgba* start = pixels)
        {
            if (codec.GetPixels(Layout(width, height), (IntPtr)start) != SKCodecResult.Success)
            {
                pixels.Clear();
                return false;
            }
        }

        FlipInPlace(pixels, width);
        return true;
    }

    public static byte[] EncodePng(ReadOnlySpan<Rgba> pixels, int width, int height) =>
        Encode(
            pixels, width, height, pixmap => pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2)));

    public static byte[] EncodeJpeg(ReadOnlySpan<Rgba> pixels, int width, int height, int quality) =>
        Encode(pixels, width, height, pixmap => pixmap.Encode(SKEncodedImageFormat.Jpeg, quality));

    private static byte[] Encode(ReadOnlySpan<Rgba> pixels, int width, int height, Func<SKPixmap, SKData?> encode)
    {
        using var bitmap = new SKBitmap(Layout(width, height));
        CopyFlipped(pixels, MemoryMarshal.Cast<byte, Rgba>(bitmap.GetPixelSpan()), width);
        using SKPixmap pixmap = bitmap.PeekPixels();
        using SKData file = encode(pixmap) ?? throw new InvalidOperationException("The picture could not be encoded.");
        return file.ToArray();
    }

    private static SKBitmap? DecodeOutsideTheHeap(ReadOnlySpan<byte> file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = Open(data);
        if (codec is null)
        {
            return null;
        }

        var bitmap = new SKBitmap(Layout(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            bitmap.Dispose();
            return null;
        }

        return bitmap;
    }

    private static SKCodec? Open(SKData data)
    {
        SKCodec? codec = SKCodec.Create(data);
        if (codec is not null && (codec.Info.Width > LargestSide || codec.Info.Height > LargestSide))
        {
            codec.Dispose();
            return null;
        }

        return codec;
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static void FlipInPlace(Span<Rgba> pixels, int width)
    {
        Rgba[] row = System.Buffers.ArrayPool<Rgba>.Shared.Rent(width);
        Span<Rgba> kept = row.AsSpan(0, width);
        for (int top = 0, bottom = pixels.Length - width; top < bottom; top += width, bottom -= width)
        {
            pixels.Slice(top, width).CopyTo(kept);
            pixels.Slice(bottom, width).CopyTo(pixels.Slice(top, width));
            kept.CopyTo(pixels.Slice(bottom, width));
        }

        System.Buffers.ArrayPool<Rgba>.Shared.Return(row);
    }

    private static void CopyFlipped(ReadOnlySpan<Rgba> from, Span<Rgba> to, int width)
    {
        for (int start = 0; start < from.Length; start += width)
        {
            from.Slice(start, width).CopyTo(to[(from.Length - start - width)..]);
        }
    }
}
