namespace WildQuarters.Protocol;

/// <summary>Stops a secret from opening the player's account.</summary>
public sealed record UnlinkIdentityRequest(IdentityKind Kind, [property: Secret] string Secret) : IBackendRequest<EmptyResult>;
