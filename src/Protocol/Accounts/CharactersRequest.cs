namespace WildQuarters.Protocol;

/// <summary>Asks for the characters of the player's account.</summary>
public sealed record CharactersRequest : IBackendRequest<CharactersResult>;
