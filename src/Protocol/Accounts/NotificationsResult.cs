namespace WildQuarters.Protocol;

/// <summary>Notifications, oldest first.</summary>
public sealed record NotificationsResult(List<PushMessage> Messages);
