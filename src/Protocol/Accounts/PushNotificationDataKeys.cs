namespace WildQuarters.Protocol;

/// <summary>The keys of a notification's data.</summary>
public static class PushNotificationDataKeys
{
    public const string NOTIFICATION_TYPE = "notificationType";
    public const string NOTIFICATION_SENT_TIME = "sentTimeStamp";
}
