/*
 * Resizes textures, wraps them as sprites and builds image addresses for the device's download
 * size. The by-width and by-height scalers work out the other side from the source's proportions
 * and leave the sampling to ScaleTexture, which fills a new texture. GetImageURL adds the size to
 * the address, or returns it unchanged when GetTextureResolution finds no setting.
 */
using ZUVoriv.Product;

namespace ZUVoriv.Core.Util;

public static partial class Util
{
    private const int NO_TEXTURE_RESOLUTION = -1;

    public static Texture ScaleTexture(Texture source, int targetWidth, int targetHeight)
    {
        var scaled = new Texture(targetWidth, targetHeight) { Name = source.Name };
        for (int y = 0; y < targetHeight; y++)
        {
            for (int x = 0; x < targetWidth; x++)
                scaled.SetPixel(x, y, source.Sample((float)x / targetWidth, (float)y / targetHeight));
        }
        return scaled;
    }

    /// <summary>
    /// The division rounds down, and the floor of 1 keeps very flat pictures from vanishing: 1000 x
    /// 4 scaled to width 100 gives 400 / 1000 = 0, raised to 1.
    /// </summary>
    public static Texture ScaleTextureByWidth(Texture source, int targetWidth) =>
        ScaleTexture(source, targetWidth, Math.Max(1, targetWidth * source.Height / source.Width));

    public static Texture ScaleTextureByHeight(Texture source, int targetHeight) =>
        ScaleTexture(source, Math.Max(1, targetHeight * source.Width / source.Height), targetHeight);

    public static Sprite? ToSprite(this Texture? texture, Vector2 pivot)
    {
        if (texture == null || texture is RenderTexture)
        {
            VTDebug.LogError("Cannot convert Texture to sprite: " + (texture == null ? "" : texture.Name));
            return null;
        }
        Sprite sprite = Sprite.From(texture);
        sprite.Pivot = pivot;
        return sprite;
    }

    public static int GetTextureResolution() => ProductConfig.GetPlatformSettings()?.DownloadTextureSize ?? NO_TEXTURE_RESOLUTION;

    /// <summary>Asks the content server for the image at this device's download size.</summary>
    public static string GetImageURL(string inURL)
    {
        int size = GetTextureResolution();
        return size == NO_TEXTURE_RESOLUTION ? inURL : $"{inURL};width={size};height={size};";
    }
}
