/*
 * Keeps relations as directed rows, one player's view of another, so a friendship takes a row each
 * way while a request or a block can stand in one direction only. Lists and single look-ups read
 * those rows, and Other and Friend turn an id from a call into a player or refuse it.
 */
namespace WildQuarters.Server;

/// <summary>The stored relations between players.</summary>
internal static class Friendships
{
    public static List<string> FriendsOf(Call call, Player player) => With(call, player, Relation.Friend);

    public static List<string> With(Call call, Player player, Relation kind) =>
        call.Db.Column<string>($"SELECT other_id FROM relations WHERE player_id = {player.Id} AND kind = {kind} ORDER BY rowid");

    public static List<string> Asking(Call call, Player player) => call.Db.Column<string>(
        $"SELECT player_id FROM relations WHERE other_id = {player.Id} AND kind = {Relation.Requested} ORDER BY rowid");

    /// <summary>
    /// No row reads as Relation.None, the enum's zero, which is why Set deletes the row for None
    /// and does not store it.
    /// </summary>
    public static Relation Of(Call call, Player player, Player other) =>
        call.Db.Scalar<Relation>($"SELECT kind FROM relations WHERE player_id = {player.Id} AND other_id = {other.Id}");

    /// <summary>
    /// The cast gives both branches the type FormattableString, which Execute needs to bind the
    /// values as parameters. Setting a relation again also renews its time and puts the last column
    /// back to 0.
    /// </summary>
    public static void Set(Call call, Player player, Player other, Relation kind) => call.Db.Execute(kind == Relation.None
        ? (FormattableString)$"DELETE FROM relations WHERE player_id = {player.Id} AND other_id = {other.Id}"
        : $"REPLACE INTO relations VALUES ({player.Id}, {other.Id}, {kind}, {call.Now}, 0)");

    public static void SetBoth(Call call, Player player, Player other, Relation kind)
    {
        Set(call, player, other, kind);
        Set(call, other, player, kind);
    }

    /// <summary>Any player but the caller.</summary>
    public static Player Other(Call call, string id) => call.FindPlayer(id) is { } other && id != call.Player.Id
        ? other
        : throw new Refusal(SocialCodes.FriendNotFound, "There is no such player.");

    /// <summary>
    /// Checks the caller's own row only, so it relies on friendships being set and ended on both
    /// sides.
    /// </summary>
    public static Player Friend(Call call, string id)
    {
        Player friend = Other(call, id);
        Refusal.Unless(Of(call, call.Player, friend) == Relation.Friend, "You are not friends.", SocialCodes.FriendNotFound);
        return friend;
    }
}
