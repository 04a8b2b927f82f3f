namespace WildQuarters.Protocol;

/// <summary>Sets the player's icon.</summary>
public sealed record AvatarRequest(string ImageUrl) : IBackendRequest<EmptyResult>;
