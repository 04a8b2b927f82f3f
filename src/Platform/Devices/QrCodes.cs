using System.Runtime.InteropServices;
using ZXing;
using ZXing.QrCode;

namespace WildQuarters.Platform.Devices;

/// <summary>Draws and reads QR codes. A texture's rows run from the bottom, and a code's from the top.</summary>
public static class QrCodes
{
    private static readonly Rgba Black = new(0, 0, 0, 255);

    public static void Draw(string text, Texture target)
    {
        var code = new QRCodeWriter().encode(text, BarcodeFormat.QR_CODE, target.Width, target.Height);
        Span<Rgba> pixels = target.Edit();
        for (int index = 0; index < pixels.Length; index++)
        {
            pixels[index] = code[index % target.Width, target.Height - 1 - (index / target.Width)] ? Black : Rgba.White;
        }
    }

    /// <summary>Null when the picture shows no code.</summary>
    public static string? Read(Texture picture)
    {
        var rows = picture.Pixels.ToArray().Chunk(picture.Width).Reverse().SelectMany(row => row).ToArray();
        var reader = new BarcodeReaderGeneric { Options = { TryHarder = true, PossibleFormats = [BarcodeFormat.QR_CODE] } };
        byte[] bytes = MemoryMarshal.AsBytes(rows.AsSpan()).ToArray();
        (int width, int height, var format) = (picture.Width, picture.Height, RGBLuminanceSource.BitmapFormat.RGBA32);

        // The first search settles on one set of three corner squares, and in about three codes in a thousand the code's
        // own modules lead it astray (a player's id among them); the search that tries each set it finds reads those too.
        return reader.Decode(bytes, width, height, format)?.Text
            ?? reader.DecodeMultiple(bytes, width, height, format)?.FirstOrDefault()?.Text;
    }
}
