namespace ZUVoriv.PlayFabServices;

/// <summary>A player whom everyone has as a friend.</summary>
public sealed class DefaultFriend
{
    public string _Name = "";
    public string _Id = "";
}
