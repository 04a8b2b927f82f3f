using ZUVoriv.User;

namespace ZUVoriv.Avatar;

/// <summary>Picks the default set of a gender: female for Female, male for anything else.</summary>
public static class AvatarDefault
{
    public static AvatarIDefault GetDefaultParts(Gender gender) =>
        gender == Gender.Female ? new AvatarFemaleDefault() : new AvatarMaleDefault();

    public static AvatarIDefault GetDefaultParts() => GetDefaultParts(AvatarData.DEFAULT_GENDER);
}
