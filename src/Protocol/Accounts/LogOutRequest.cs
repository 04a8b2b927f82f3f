namespace WildQuarters.Protocol;

/// <summary>Ends the session whose ticket comes with it; the player's other devices stay logged in.</summary>
public sealed record LogOutRequest : IBackendRequest<EmptyResult>;
