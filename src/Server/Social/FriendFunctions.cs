using static WildQuarters.Server.Friendships;

namespace WildQuarters.Server;

/// <summary>Finds players, and makes and ends friendships.</summary>
internal static class FriendFunctions
{
    /// <summary>Recommendations are drawn from this many of the players who played last.</summary>
    private const int RecentPlayers = 100;

    /// <summary>Requests that one player may send another in a day, however often they cancel them.</summary>
    public const int AsksPerDay = 10;

    private static readonly TimeSpan AskMemory = TimeSpan.FromDays(1);

    [ServerFunction("isSocialFeatureUnlocked", AnswerForm.Coded)]
    private static SocialLockInfo CheckLock(Call call)
    {
        bool isUnlocked = IsUnlocked(call, call.Player);
        if (isUnlocked)
        {
            Neighbours.Welcome(call);
        }

        return new() { isUnlocked = isUnlocked, SocialFeatureUnlockRank = SocialRules.Of(call).UnlockRank };
    }

    [ServerFunction("getFriendList", AnswerForm.Coded)]
    private static FriendListData List(Call call)
    {
        Player me = call.Player;
        string[] ids =
            [.. FriendsOf(call, me), .. With(call, me, Relation.Requested), .. Asking(call, me),
                .. With(call, me, Relation.Blocked)];
        return new() { userList = [.. ids.Select(id => PlayerCards.Describe(call, call.GetPlayer(id)))] };
    }

    [ServerFunction("getRandomUserList", AnswerForm.Coded)]
    private static RandomFriendList Recommend(Call call)
    {
        Player me = call.Player;
        IEnumerable<string> neighbours = Neighbours.All(call).Select(neighbour => neighbour.Id);
        string[] recent = [.. call.Db.Column<string>(
            $"SELECT id FROM players WHERE display_name IS NOT NULL ORDER BY last_login DESC LIMIT {RecentPlayers}")];
        call.Random.Shuffle(recent);
        var strangers = neighbours.Union(recent).Where(id => id != me.Id).Select(call.GetPlayer).Where(other =>
            Of(call, me, other) == Relation.None && Of(call, other, me) == Relation.None && IsUnlocked(call, other));
        return new() { userList = [.. strangers.Take(SocialRules.Of(call).Recommendations).Select(PlayerCards.Recommend)] };
    }

    /// <summary>A request that has been looked at is no longer new.</summary>
    [ServerFunction("getFriendDetail", AnswerForm.Coded)]
    private static FriendDetailsInfo Detail(Call call, string friendPlayFabId)
    {
        Player other = Other(call, friendPlayFabId);
        call.Db.Execute($"UPDATE relations SET seen = 1 WHERE player_id = {other.Id} AND other_id = {call.Player.Id}");
        return PlayerCards.Describe(call, other);
    }

    /// <summary>A neighbour says yes at once, and so does a player who has asked already.</summary>
    [ServerFunction("sendFriendRequest", AnswerForm.Coded)]
    private static void Request(Call call, string friendPlayFabId)
    {
        (Player me, Player other, SocialRules rules) = (call.Player, Other(call, friendPlayFabId), SocialRules.Of(call));
        (Relation mine, Relation theirs) = (Of(call, me, other), Of(call, other, me));
        Refusal.Unless(IsUnlocked(call, me), "Your rank is too low for that.");
        Refusal.Unless(mine != Relation.Blocked, "You have blocked that player.", SocialCodes.FriendBlocked);
        Refusal.Unless(theirs != Relation.Blocked, "There is no such player.", SocialCodes.FriendNotFound);
        Refusal.Unless(mine != Relation.Friend, "You are friends already.", SocialCodes.AlreadyFriends);
        Refusal.Unless(mine != Relation.Requested, "You have asked already.", SocialCodes.RequestPending);
        RequireRoomForFriendship(call, other);
        CountAsk(call, me, other);
        if (theirs == Relation.Requested || Neighbours.Includes(call, other))
        {
            SetBoth(call, me, other, Relation.Friend);
        }
        else
        {
            bool mayAsk = With(call, me, Relation.Requested).Count < rules.MaxRequests;
            Refusal.Unless(mayAsk, "Too many of your requests are open.", SocialCodes.MaxRequests);
            Set(call, me, other, Relation.Requested);
        }

        other.Notify(PushNotificationType.FRIEND_REQUEST);
    }

    [ServerFunction("acceptFriendRequest", AnswerForm.Coded)]
    private static void Accept(Call call, string friendPlayFabId)
    {
        Player other = Other(call, friendPlayFabId);
        Withdraw(call, other, call.Player, Relation.Requested);
        RequireRoomForFriendship(call, other);
        SetBoth(call, call.Player, other, Relation.Friend);
        other.Notify(PushNotificationType.FRIEND_REQUEST);
    }

    [ServerFunction("rejectFriendRequest", AnswerForm.Coded)]
    private static void Reject(Call call, string friendPlayFabId) =>
        Withdraw(call, Other(call, friendPlayFabId), call.Player, Relation.Requested);

    [ServerFunction("cancelFriendRequest", AnswerForm.Coded)]
    private static void Cancel(Call call, string friendPlayFabId) =>
        Withdraw(call, call.Player, Other(call, friendPlayFabId), Relation.Requested);

    [ServerFunction("blockRequest", AnswerForm.Coded)]
    private static void Block(Call call, string friendPlayFabId)
    {
        (Player me, Player other) = (call.Player, Other(call, friendPlayFabId));
        bool mayBlock = With(call, me, Relation.Blocked).Count(id => id != other.Id) < SocialRules.Of(call).MaxBlocked;
        Refusal.Unless(mayBlock, "You have blocked too many players.", SocialCodes.MaxBlocked);
        Set(call, me, other, Relation.Blocked);
        if (Of(call, other, me) != Relation.Blocked)
        {
            Set(call, other, me, Relation.None);
        }
    }

    [ServerFunction("unblockRequest", AnswerForm.Coded)]
    private static void Unblock(Call call, string friendPlayFabId) =>
        Withdraw(call, call.Player, Other(call, friendPlayFabId), Relation.Blocked);

    [ServerFunction("removeFriend", AnswerForm.Coded)]
    private static void Remove(Call call, string friendPlayFabId) =>
        SetBoth(call, call.Player, Friend(call, friendPlayFabId), Relation.None);

    private static void CountAsk(Call call, Player me, Player other)
    {
        call.Db.Execute($"DELETE FROM friend_asks WHERE player_id = {me.Id} AND asked <= {call.Now - AskMemory}");
        int asked = call.Db.Scalar<int>(
            $"SELECT count(*) FROM friend_asks WHERE player_id = {me.Id} AND other_id = {other.Id}");
        Refusal.Unless(
            asked < AsksPerDay, "You have asked that player often today. Please try again tomorrow.", SocialCodes.TooSoon);
        call.Db.Execute($"INSERT INTO friend_asks VALUES ({me.Id}, {other.Id}, {call.Now})");
    }

    private static bool IsUnlocked(Call call, Player player) => player.Rank >= SocialRules.Of(call).UnlockRank;

    private static void Withdraw(Call call, Player from, Player to, Relation kind)
    {
        Refusal.Unless(Of(call, from, to) == kind, "There is no such request.", SocialCodes.RequestNotFound);
        Set(call, from, to, Relation.None);
    }

    /// <summary>A neighbour has room for everyone.</summary>
    private static void RequireRoomForFriendship(Call call, Player other)
    {
        int most = SocialRules.Of(call).MaxFriends;
        Refusal.Unless(FriendsOf(call, call.Player).Count < most, "You have too many friends.", SocialCodes.MaxFriends);
        Refusal.Unless(
            Neighbours.Includes(call, other) || FriendsOf(call, other).Count < most,
            "That player has too many friends.",
            SocialCodes.FriendHasMaxFriends);
    }
}
