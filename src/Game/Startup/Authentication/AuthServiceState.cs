namespace ZUVoriv.PlayFabServices;

/// <summary>What AuthService keeps for one world, so that each world starts afresh.</summary>
internal sealed class AuthServiceState : WorldSystem
{
    public Action<object?>? OnDisplayAuthentication { get; set; }
    public Action<LoginResult, object?>? OnLoginSuccess { get; set; }
    public Action<BackendError, object?>? OnPlayFabError { get; set; }
    public string? PlayFabId { get; set; }
    public string? SessionTicket { get; set; }
    public AuthService? Instance { get; set; }
}
