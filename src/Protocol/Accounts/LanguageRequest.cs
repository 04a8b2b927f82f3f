namespace WildQuarters.Protocol;

/// <summary>Sets the language of the player's profile.</summary>
public sealed record LanguageRequest(string Language) : IBackendRequest<EmptyResult>;
