namespace WildQuarters.Protocol;

/// <summary>Turns the player's guest account into a registered one; the player stays the same.</summary>
public sealed record AddCredentialsRequest(string UserName, string Email, [property: Secret] string Password)
    : IBackendRequest<EmptyResult>;
