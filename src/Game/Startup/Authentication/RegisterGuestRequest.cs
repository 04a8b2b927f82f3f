namespace ZUVoriv.PlayFabServices;

/// <summary>The credentials that turn a guest's account into a named one.</summary>
public sealed class RegisterGuestRequest
{
    public string? Username;
    public string Email = "";
    public string? ParentName;
    public string Password = "";
}
