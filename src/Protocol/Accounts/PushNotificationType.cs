/*
 * Holds the strings that tell one kind of notification from another.
 */
namespace WildQuarters.Protocol;

/// <summary>The kinds of notification.</summary>
public static class PushNotificationType
{
    public const string FRIEND_REQUEST = "friendRequest";
    public const string CHEST_UNLOCKED = "chestUnlocked";
}
