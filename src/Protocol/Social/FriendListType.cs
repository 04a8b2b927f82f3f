namespace WildQuarters.Protocol;

/// <summary>Which of a player's four lists another player is in.</summary>
public static class FriendListType
{
    public const int FRIENDS_USER_LIST = 1;
    public const int PENDING_REQUESTS_LIST = 2;
    public const int RECEIVED_REQUESTS_LIST = 3;
    public const int BLOCKED_REQUESTS_LIST = 4;
}
