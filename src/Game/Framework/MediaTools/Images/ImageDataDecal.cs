namespace ZUVoriv.ImageData;

/// <summary>A sticker placed on a picture.</summary>
public class ImageDataDecal
{
    public string? Name;
    public ImageDataDecalPosition? Position;
    public int Width;
    public int Height;
}
