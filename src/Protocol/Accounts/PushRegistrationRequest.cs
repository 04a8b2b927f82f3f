namespace WildQuarters.Protocol;

/// <summary>Has the player's notifications sent to the device with this token, starting with the confirmation.</summary>
public sealed record PushRegistrationRequest(string Platform, [property: Secret] string Token, string? Confirmation = null)
    : IBackendRequest<EmptyResult>;
