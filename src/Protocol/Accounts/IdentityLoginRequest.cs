namespace WildQuarters.Protocol;

/// <summary>Logs in with a secret that only this player's device holds. The secret is for no log.</summary>
public sealed record IdentityLoginRequest(
    IdentityKind Kind, [property: Secret] string Secret, LoginInfo Info = LoginInfo.None, bool CreateAccount = true)
    : IBackendRequest<LoginResult>;
