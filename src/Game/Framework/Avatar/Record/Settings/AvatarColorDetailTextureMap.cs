namespace ZUVoriv.Avatar;

/// <summary>The detail texture that goes with one skin colour.</summary>
public record struct AvatarColorDetailTextureMap
{
    public Color _AvatarSkinColor;
    public string? _TexturePath;
}
