namespace WildQuarters.Engine.Rendering;

/// <summary>A picture. Pixel (0, 0) and texture coordinate (0, 0) are its lower left corner.</summary>
public class Texture : Asset
{
    /// <summary>Whether it tiles beyond its edges.</summary>
    public bool Repeat;

    /// <summary>The picture as a PNG or JPEG file, decoded when first used.</summary>
    public byte[] File = [];

    private Rgba[]? mPixels;
    // The file the pixels were decoded from, while they are just its picture; it gives them again once they are let go.
    private byte[]? mDecodedFrom;
    private bool mPixelsLetGo;
    private int mWidth = 1;
    private int mHeight = 1;

    public Texture()
    {
    }

    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (mWidth, mHeight) = (width, height);
    }

    public int Width
    {
        get
        {
            ReadSize();
            return mWidth;
        }
    }

    public int Height
    {
        get
        {
            ReadSize();
            return mHeight;
        }
    }

    /// <summary>Rises with every change, so that copies of the pixels know when they are stale.</summary>
    public int Version { get; private set; }

    /// <summary>Row after row, from the bottom. Alpha is not multiplied in.</summary>
    public ReadOnlySpan<Rgba> Pixels => Storage;

    private Rgba[] Storage
    {
        get
        {
            ReadSize();
            if (mPixelsLetGo)
            {
                mPixels = ImageCodec.Decode(mDecodedFrom) is var (pixels, width, height) && (width, height) == (mWidth, mHeight)
                    ? pixels
                    : throw NotAPicture();
                mPixelsLetGo = false;
            }

            return mPixels ??= new Rgba[mWidth * mHeight];
        }
    }

    /// <summary>The picture in a PNG or JPEG file; null when the bytes are not one.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        var texture = new Texture();
        return texture.TryLoad(file) ? texture : null;
    }

    /// <summary>The frame as the player sees it, screens included.</summary>
    public static Texture CaptureScreen() => RenderSystem.Current.Device.CaptureScreen();

    /// <summary>Takes the size and pixels of a PNG or JPEG file; stays as it is when the bytes are not one.</summary>
    public bool TryLoad(ReadOnlySpan<byte> file)
    {
        if (ImageCodec.Decode(file) is not var (pixels, width, height))
        {
            return false;
        }

        (mPixels, mWidth, mHeight) = (pixels, width, height);
        (mPixelsLetGo, mDecodedFrom) = (false, null);
        Version++;
        return true;
    }

    /// <summary>
    /// Lets go of the pixels while they are just the picture in <see cref="File"/>, which gives them again when they are
    /// next read; the size and the version stay. Changed pixels are kept.
    /// </summary>
    internal void LetGoOfDecodedPixels()
    {
        if (mDecodedFrom is not null && mPixels is not null)
        {
            (mPixels, mPixelsLetGo) = (null, true);
        }
    }

    /// <summary>
    /// Writes the picture, Width by Height, into <paramref name="target"/> straight from its file while it holds no pixels
    /// of its own (none read yet, or let go), so that a picture shown is not decoded into an array only to be copied and
    /// dropped. It still holds none afterwards. False, with nothing written, when the texture holds its pixels.
    /// </summary>
    internal bool TryDecodeLetGoInto(Span<Rgba> target)
    {
        ReadSize();
        return mPixelsLetGo && ImageCodec.TryDecodeInto(mDecodedFrom, mWidth, mHeight, target);
    }

    public byte[] EncodePng() => ImageCodec.EncodePng(Pixels, Width, Height);

    public byte[] EncodeJpeg(int quality = 75) => ImageCodec.EncodeJpeg(Pixels, Width, Height, quality);

    /// <summary>The pixels, to be written.</summary>
    public Span<Rgba> Edit()
    {
        Rgba[] pixels = Storage;
        Version++;
        mDecodedFrom = null;
        return pixels;
    }

    public Color GetPixel(int x, int y) => At(x, y).ToColor();

    /// <summary>Does nothing outside the picture.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x >= 0 && x < Width && y >= 0 && y < Height)
        {
            Edit()[y * Width + x] = new Rgba(color);
        }
    }

    public Color[] GetPixels() => Array.ConvertAll(Storage, pixel => pixel.ToColor());

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        Span<Rgba> pixels = Edit();
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, pixels.Length);
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Rgba(colors[i]);
        }
    }

    public void Fill(Color color) => Edit().Fill(new Rgba(color));

    /// <summary>The colour at a texture coordinate, blended from the four nearest pixels.</summary>
    public Color Sample(float u, float v)
    {
        float x = u * Width - 0.5f;
        float y = v * Height - 0.5f;
        int left = (int)MathF.Floor(x);
        int bottom = (int)MathF.Floor(y);
        Vector4 lower = Vector4.Lerp(At(left, bottom).ToVector(), At(left + 1, bottom).ToVector(), x - left);
        Vector4 upper = Vector4.Lerp(At(left, bottom + 1).ToVector(), At(left + 1, bottom + 1).ToVector(), x - left);
        return Color.FromVector(Vector4.Lerp(lower, upper, y - bottom));
    }

    /// <summary>A copy of a rectangle of it, given from the lower left.</summary>
    public Texture Crop(int x, int y, int width, int height)
    {
        var part = new Texture(width, height) { Name = Name };
        Span<Rgba> pixels = part.Edit();
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = At(x + i % width, y + i / width);
        }

        return part;
    }

    private Rgba At(int x, int y) => Storage[Fit(y, Height) * Width + Fit(x, Width)];

    private int Fit(int index, int size) => Repeat ? (index % size + size) % size : Math.Clamp(index, 0, size - 1);

    /// <summary>
    /// Takes the size of a picture that comes from its file from the file's header alone: its pixels are decoded only when
    /// they are read, or straight into the device's copy, so a picture that is only drawn never holds an array of them.
    /// </summary>
    private void ReadSize()
    {
        if (mPixels is null && !mPixelsLetGo && File.Length > 0)
        {
            (mWidth, mHeight) = ImageCodec.SizeOf(File) ?? throw NotAPicture();
            (mDecodedFrom, mPixelsLetGo) = (File, true);
        }
    }

    private InvalidDataException NotAPicture() => new($"The texture {Name} does not hold a picture.");
}
