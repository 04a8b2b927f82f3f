namespace WildQuarters.Protocol;

/// <summary>Lets a secret open the player's account. With force, it is taken from any account that it opened before.</summary>
public sealed record LinkIdentityRequest(IdentityKind Kind, [property: Secret] string Secret, bool Force = false)
    : IBackendRequest<EmptyResult>;
