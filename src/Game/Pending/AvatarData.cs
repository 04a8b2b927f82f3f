/*
 * Holds an avatar's display name, null until something sets it.
 */
namespace ZUVoriv.Avatar;

public class AvatarData
{
    public string? DisplayName;
}
