namespace WildQuarters.Protocol;

/// <summary>Asks for the player's entity profile.</summary>
public sealed record ProfileRequest : IBackendRequest<EntityProfile>;
