namespace ZUVoriv.Graphics;

/// <summary>
/// A picture kept as colours on the processor, usually bound to a texture: copies, fills and text are made on the
/// colours, and <see cref="Apply()"/> writes them to the texture once at the end. Rows run from the bottom.
/// </summary>
public partial class Bitmap
{
    public Texture? _Texture;
    public string _Name = "";
    public int _Width;
    public int _Height;
    public Color[]? _Colors;

    public BlendOp mColorBlendMode = BlendOp.REPLACE;
    public BlendOp mAlphaBlendMode = BlendOp.REPLACE;
    public RepeatMode mRepeatMode = RepeatMode.STAMP;
    public Color mConstant = Color.White;

    public Bitmap(string fileName, int w, int h, bool loadPix)
    {
        _Texture = new Texture(w, h);
        LoadFromExtFile(fileName, loadPix);
    }

    public Bitmap(string bname, int w, int h, bool c, Color clearColor)
    {
        (_Name, _Width, _Height, _Colors) = (bname, w, h, new Color[w * h]);
        if (c)
            Clear(clearColor);
    }

    public Bitmap(Texture t) => ChangeTexture(t, true);

    public Bitmap(Texture t, bool c, Color clearColor)
    {
        ChangeTexture(t, true);
        if (!c)
            return;
        Clear(clearColor);
        Apply();
    }

    /// <summary>A pixel position, for the flood fill's stack.</summary>
    public record struct Point(int x, int y);

    public void ChangeTexture(Texture? t, bool loadPix) => Bind(t, readPixels: true);

    /// <summary>As <see cref="ChangeTexture"/>, but reads the pixels only when asked to.</summary>
    public void ChangeTextureCorrect(Texture? t, bool loadPix) => Bind(t, loadPix);

    public void ReloadPixels()
    {
        if (_Texture != null)
            _Colors = _Texture.GetPixels();
    }

    public void Apply() => Apply(false);

    /// <summary>Writes the colours into the bound texture; the texture keeps no mipmaps of its own to update.</summary>
    public void Apply(bool t)
    {
        if (_Texture != null && _Colors != null && _Colors.Length == _Texture.Width * _Texture.Height)
            _Texture.SetPixels(_Colors);
    }

    public Texture? GetTexture() => _Texture;

    public void LoadPixels(Bitmap bmp)
    {
        if (bmp._Texture != null)
            _Colors = bmp._Texture.GetPixels();
        else if (bmp._Colors != null)
            _Colors = (Color[])bmp._Colors.Clone();
    }

    /// <summary>Takes a PNG or JPEG file's picture; a file that cannot be read throws to the caller.</summary>
    public void LoadFromExtFile(string fileName, bool loadPix)
    {
        byte[] file = File.ReadAllBytes(fileName);
        _Texture ??= new Texture();
        if (_Texture.TryLoad(file))
            ChangeTexture(_Texture, loadPix);
        _Texture.Name = Path.GetFileNameWithoutExtension(fileName);
        _Name = _Texture.Name;
    }

    public void SaveToExtFile(string fileName)
    {
        if (_Texture != null)
            File.WriteAllBytes(fileName, _Texture.EncodePng());
    }

    public Color GetPixel(int x, int y) => _Colors![x + y * _Width];

    public void SetPixel(int x, int y, Color c) => _Colors![x + y * _Width] = c;

    public void Clear(Color c) => ClearRect(c, new Rect(0, 0, _Width, _Height));

    public void ClearRect(Color c, Rect r)
    {
        (int x0, int y0, int w, int h) = ((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        for (int y = y0; y < y0 + h; y++)
            Array.Fill(_Colors!, c, x0 + y * _Width, w);
    }

    public void SetConstant(Color cc) => mConstant = cc;

    public void SetBlendMode(BlendOp colorOp, BlendOp alphaOp, RepeatMode repeatMode) =>
        (mColorBlendMode, mAlphaBlendMode, mRepeatMode) = (colorOp, alphaOp, repeatMode);

    private void Bind(Texture? t, bool readPixels)
    {
        if (t == null)
        {
            Log.Error("!!!!!!!GrBitmap texture should not be null !!!");
            return;
        }

        (_Texture, _Name, _Width, _Height) = (t, t.Name, t.Width, t.Height);
        if (readPixels)
            _Colors = t.GetPixels();
    }
}
