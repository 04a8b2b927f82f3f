namespace WildQuarters.Protocol;

/// <summary>Collects the notifications that wait for the player's device.</summary>
public sealed record NotificationsRequest : IBackendRequest<NotificationsResult>;
