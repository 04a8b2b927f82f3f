/*
 * Builds the views of another player that go to the caller. Describe combines the relation rows of
 * both directions with the times of the favours, while Recommend uses the other player's own data
 * alone and so needs no call. Missing names, pictures and dates become an empty text, a plain icon
 * and 0, never null.
 */
namespace WildQuarters.Server;

/// <summary>What the caller may know of another player.</summary>
internal static class PlayerCards
{
    private const string PlainPicture = "RS_DATA/icons/IconProfile";

    public static string NameOf(Player player) => player.Account.Profile.DisplayName ?? "";

    public static string PictureOf(Player player) => player.Account.Profile.AvatarUrl is { Length: > 0 } url ? url : PlainPicture;

    /// <summary>Seconds since 1970; 0 for never.</summary>
    public static int DateOf(DateTime? time) =>
        time is { } known ? int.CreateSaturating((known - DateTime.UnixEpoch).TotalSeconds) : 0;

    /// <summary>
    /// A request from the other player takes precedence: it decides the list, and whose row gives
    /// the date. The status still comes from the caller's own row, so a received request that the
    /// caller has not answered reads as not being friends.
    /// </summary>
    public static FriendDetailsInfo Describe(Call call, Player other)
    {
        Player me = call.Player;
        Relation mine = Friendships.Of(call, me, other);
        bool isAsking = Friendships.Of(call, other, me) == Relation.Requested;
        (Player asker, Player asked) = isAsking ? (other, me) : (me, other);
        // Without a pending request there is no row, and the default pair is null and false. The
        // cast to a nullable time makes that so: a plain DateTime would default to the year 1, not
        // to null, which DateOf turns into 0.
        var (sent, seen) = call.Db.Query(
            $"SELECT since, seen FROM relations WHERE player_id = {asker.Id} AND other_id = {asked.Id} AND kind = {Relation.Requested}",
            row => ((DateTime?)row.Time(0), row.Get<bool>(1))).FirstOrDefault();
        return new FriendDetailsInfo
        {
            friendPlayFabId = other.Id,
            name = NameOf(other),
            profilePicture = PictureOf(other),
            zuvErRank = other.Rank,
            status = StatusOf(mine),
            type = isAsking ? FriendListType.RECEIVED_REQUESTS_LIST : ListOf(mine),
            newRequest = isAsking && !seen,
            requestSentDate = DateOf(sent),
            lastHelpedDate = DateOf(Favours.LastDone(call, other, Favour.Help)),
            timeRemainingForNextHelp = Favours.SecondsToWait(call, other, Favour.Help),
            lastFoodSentDate = DateOf(Favours.LastDone(call, other, Favour.Food)),
            timeRemainingForNextFoodShare = Favours.SecondsToWait(call, other, Favour.Food),
        };
    }

    public static RandomFriendData Recommend(Player other) => new()
    {
        playFabId = other.Id,
        name = NameOf(other),
        profilePicture = PictureOf(other),
        zuvErRank = other.Rank,
        lastPlayedDate = DateOf(other.Account.LastLogin),
    };

    /// <summary>
    /// A blocked player has no status of their own and reads as not a friend; only the list type
    /// tells the two apart.
    /// </summary>
    private static int StatusOf(Relation relation) => relation switch
    {
        Relation.Friend => FriendStatus.ALREADY_FRIEND_STATUS,
        Relation.Requested => FriendStatus.REQUEST_SENT_STATUS,
        _ => FriendStatus.NOT_FRIEND_STATUS,
    };

    /// <summary>
    /// 0 stands for no list, when the caller has no relation to the player.
    /// </summary>
    private static int ListOf(Relation relation) => relation switch
    {
        Relation.Friend => FriendListType.FRIENDS_USER_LIST,
        Relation.Requested => FriendListType.PENDING_REQUESTS_LIST,
        Relation.Blocked => FriendListType.BLOCKED_REQUESTS_LIST,
        _ => 0,
    };
}
