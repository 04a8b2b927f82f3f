namespace WildQuarters.Protocol;

/// <summary>Makes a new registered account and logs in to it.</summary>
public sealed record RegisterRequest(
    string UserName, string Email, [property: Secret] string Password, string? DisplayName = null,
    LoginInfo Info = LoginInfo.None)
    : IBackendRequest<LoginResult>;
