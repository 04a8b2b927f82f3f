namespace ZUVoriv.ImageData;

/// <summary>Where a decal sits on a picture.</summary>
public class ImageDataDecalPosition
{
    public int X;
    public int Y;
}
