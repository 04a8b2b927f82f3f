namespace ZUVoriv.Avatar;

/// <summary>The role of a material on a part model.</summary>
public enum AvatarMatType
{
    EYES,
    MOUTH,
    SKIN,
    RANK,
    MAIN,
}
