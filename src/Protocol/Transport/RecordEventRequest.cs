namespace WildQuarters.Protocol;

/// <summary>Records an analytics event about the player, one of their characters, or the game as a whole.</summary>
public sealed record RecordEventRequest(EventScope Scope, string Name, object? Body = null, string? CharacterId = null)
    : IBackendRequest<EmptyResult>;
