namespace WildQuarters.Protocol;

/// <summary>Reads user data: the given keys or all, of the player or, as far as a visit needs, of another.</summary>
public sealed record UserDataRequest(string? PlayerId = null, List<string>? Keys = null) : IBackendRequest<UserDataResult>;
