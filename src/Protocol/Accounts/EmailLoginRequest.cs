namespace WildQuarters.Protocol;

/// <summary>Logs in to a registered account by its e-mail address.</summary>
public sealed record EmailLoginRequest(string Email, [property: Secret] string Password, LoginInfo Info = LoginInfo.None)
    : IBackendRequest<LoginResult>;
