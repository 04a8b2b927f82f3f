namespace ZUVoriv.Avatar;

/// <summary>A user's avatar, of which this game reads only the name.</summary>
public sealed class AvatarData
{
    public string? DisplayName;
}
