namespace WildQuarters.Protocol;

/// <summary>Whether another player is a friend, or has been asked to be one.</summary>
public static class FriendStatus
{
    public const int NOT_FRIEND_STATUS = 1;
    public const int ALREADY_FRIEND_STATUS = 2;
    public const int REQUEST_SENT_STATUS = 3;
}
