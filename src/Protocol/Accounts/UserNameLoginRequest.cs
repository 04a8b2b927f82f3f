namespace WildQuarters.Protocol;

/// <summary>Logs in to a registered account by its user name.</summary>
public sealed record UserNameLoginRequest(string UserName, [property: Secret] string Password, LoginInfo Info = LoginInfo.None)
    : IBackendRequest<LoginResult>;
