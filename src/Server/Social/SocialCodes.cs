/*
 * Numbers that refusals carry to the game, which picks its sentence by them, so a value cannot be
 * changed on the server alone.
 */
namespace WildQuarters.Server;

/// <summary>The response codes for which the game has a sentence about friends or mail.</summary>
internal static class SocialCodes
{
    public const int MaxFriends = 204;
    public const int RequestNotFound = 205;
    /// <summary>
    /// Covers an unknown id, the caller's own id and a player who is not a friend.
    /// </summary>
    public const int FriendNotFound = 206;
    public const int RequestPending = 207;
    public const int RewardClaimed = 208;
    public const int FriendBlocked = 210;
    public const int NotEnoughFood = 211;
    public const int TooSoon = 212;
    public const int MaxRequests = 214;
    public const int FriendHasMaxFriends = 215;
    public const int MaxBlocked = 216;
    public const int RewardNotFound = 217;
    public const int InventoryFull = 218;
    public const int AlreadyLiked = 223;
    public const int BulletinNotFound = 224;
    public const int ChestUnavailable = 226;
    public const int AlreadyFriends = 228;
}
