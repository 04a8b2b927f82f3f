using System.Text;

namespace ZUVoriv.Content.Util;

/// <summary>The numbers by which a binary resource names the encoding of a text.</summary>
public static class StringEncoding
{
    public const uint ASCII = 0;
    public const uint NATIVE = 1;
    public const uint UTF8 = 2;
    public const uint UTF16 = 3;
    public const uint UNICODE = UTF16;
    public const uint UTF32 = 4;

    /// <summary>Marks an absent text.</summary>
    public const uint INVALID = 0xFFFFFFFF;

    public static Encoding? GetTextEncoding(uint inEncoding, Endian inEndian)
    {
        Encoding? codec = inEncoding switch
        {
            UTF16 => inEndian.pOrder == Endian.BIG ? Encoding.BigEndianUnicode : Encoding.Unicode,
            UTF8 => Encoding.UTF8,
            ASCII => Encoding.ASCII,
            _ => null,
        };
        if (codec == null)
            Log.Error("ERROR: Unsupported encoding!! " + inEncoding);
        return codec;
    }

    /// <summary>The zero bytes that bring a text up to a whole number of words.</summary>
    internal static uint PaddingAfter(uint byteCount) => (4 - byteCount % 4) % 4;
}
