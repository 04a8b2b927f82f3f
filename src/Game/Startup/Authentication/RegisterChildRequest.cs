namespace ZUVoriv.PlayFabServices;

/// <summary>A child to add to the logged-in account.</summary>
public sealed class RegisterChildRequest
{
    public string Name = "";
    public string? UserID;
    public string? Token;
    public string? Type;
}
