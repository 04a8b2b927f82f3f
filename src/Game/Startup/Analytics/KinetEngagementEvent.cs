namespace ZUVoriv.Analytics;

/// <summary>The standard events about notifications, achievements and sharing.</summary>
public enum KinetEngagementEvent
{
    PUSH_NOTIFICATION_ENABLE,
    PUSH_NOTIFICATION_CLICK,
    CHAT_MESSAGE_SENT,
    ACHIEVEMENT_UNLOCKED,
    ACHIEVEMENT_STEP,
    USER_SIGNUP,
    SOCIAL_SHARE,
    SOCIAL_ACCEPT,
}
