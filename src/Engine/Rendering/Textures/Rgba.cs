/*
 * Converts colours between four bytes and floats from 0 to 1, and multiplies alpha in or out.
 */
namespace WildQuarters.Engine.Rendering;

/// <summary>A colour in four bytes, as textures and meshes store it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static readonly Rgba White = new(255, 255, 255, 255);

    public Rgba(Vector4 color)
        : this(ToByte(color.X), ToByte(color.Y), ToByte(color.Z), ToByte(color.W))
    {
    }

    public Rgba(Color color)
        : this(color.ToVector())
    {
    }

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public Vector4 ToVector() => new Vector4(R, G, B, A) / 255f;

    /// <summary>
    /// Integer division rounds down: 200 at alpha 128 becomes 100, which Unpremultiplied turns into
    /// 199.
    /// </summary>
    public Rgba Premultiplied() => new((byte)(R * A / 255), (byte)(G * A / 255), (byte)(B * A / 255), A);

    /// <summary>
    /// Alpha 0 would divide by zero; 255 changes nothing.
    /// </summary>
    public Rgba Unpremultiplied() => A is 0 or 255 ? this : new Rgba((ToVector() * 255 / A) with { W = A / 255f });

    /// <summary>
    /// Adding half makes the truncating cast round: 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
