/*
 * Stores events about players, each open to the subject and their friends or addressed to one
 * reader, with likes in a table of their own. Board decides what a player can see, and counting,
 * listing and liking all go through it, so they agree on the same entries. What has been read is
 * one bookmark per player, the highest id seen, and not a mark on each bulletin; this needs later
 * bulletins to have higher ids.
 */
namespace WildQuarters.Server;

/// <summary>What players have done, for them and their friends to read and like.</summary>
internal static class Bulletins
{
    private const string Key = "bulletins";
    /// <summary>
    /// Limits more than the list: a bulletin pushed out by 40 newer ones is no longer counted as
    /// unread and can no longer be liked.
    /// </summary>
    private const int MostShown = 40;

    /// <summary>
    /// Without onlyFor the reader is stored as NULL, which is what Board takes as open to friends.
    /// </summary>
    public static void Post(Call call, Player subject, BulletinType type, int value = 0, Player? onlyFor = null) =>
        call.Db.Execute($"INSERT INTO bulletins VALUES (NULL, {subject.Id}, {onlyFor?.Id}, {type}, {value})");

    /// <summary>A player's own deeds are no news to them.</summary>
    public static int CountUnread(Call call)
    {
        long lastRead = call.Player.Load<Bookmark>(Key).LastRead;
        return Board(call).Count(entry => entry.Id > lastRead && entry.SubjectId != call.Player.Id);
    }

    [ServerFunction("getBulletinBoard", AnswerForm.Coded)]
    private static GetBulletinBoardResponseData List(Call call)
    {
        long lastRead = call.Player.Load<Bookmark>(Key).LastRead;
        // Listing leaves the bookmark alone, so entries stay unread until MarkRead is called.
        return new() { pBulletinItemList = Board(call).ConvertAll(entry => Describe(call, entry, entry.Id <= lastRead)) };
    }

    /// <summary>
    /// Takes the highest id of the whole table, other players' bulletins included, so everything
    /// now on this board falls at or below it.
    /// </summary>
    [ServerFunction("clearIsReadStatusForBulletin", AnswerForm.Coded)]
    private static void MarkRead(Call call) =>
        call.Player.Save(Key, new Bookmark { LastRead = call.Db.Scalar<long>($"SELECT MAX(id) FROM bulletins") });

    [ServerFunction("bulletinAction", AnswerForm.Coded)]
    private static BulletinActionResponseData Act(Call call, string friendPlayFabId, string itemId, BulletinAction action)
    {
        // Needed because whatever is not LIKE takes the delete branch below.
        Refusal.Unless(Enum.IsDefined(action), "That cannot be done with a bulletin.");
        // Ids are compared as text, so an itemId that is no number finds nothing and is refused
        // like an unknown one.
        Entry? entry = Board(call).Find(each => $"{each.Id}" == itemId && each.SubjectId == friendPlayFabId);
        Refusal.Unless(entry != null, "There is no such bulletin.", SocialCodes.BulletinNotFound);
        bool likes = action == BulletinAction.LIKE;
        Refusal.Unless(
            !likes || !FansOf(call, entry).Contains(call.Player.Id), "You like that already.", SocialCodes.AlreadyLiked);
        // The cast makes both branches a FormattableString, which keeps the ids as separate
        // arguments; two plain interpolated strings would become finished text. Taking back a like
        // that was never given deletes nothing and still succeeds.
        call.Db.Execute(likes
            ? (FormattableString)$"INSERT INTO likes VALUES ({entry.Id}, {call.Player.Id})"
            : $"DELETE FROM likes WHERE bulletin_id = {entry.Id} AND player_id = {call.Player.Id}");
        // The likes are read again here, so the count includes the change just made.
        return new() { pId = itemId, pType = (int)entry.Type, pIsLiked = likes, pLikeCount = FansOf(call, entry).Count };
    }

    /// <summary>Newest first.</summary>
    private static List<Entry> Board(Call call) => call.Db.Query(
        $"""
        SELECT id, subject_id, type, value FROM bulletins
        WHERE reader_id = {call.Player.Id} OR (reader_id IS NULL AND subject_id IN (
            SELECT {call.Player.Id} UNION SELECT other_id FROM relations WHERE player_id = {call.Player.Id} AND kind = {Relation.Friend}))
        ORDER BY id DESC LIMIT {MostShown}
        """,
        row => new Entry(row.Get<long>(0), row.Text(1), row.Get<BulletinType>(2), row.Int(3)));

    private static List<string> FansOf(Call call, Entry entry) =>
        call.Db.Column<string>($"SELECT player_id FROM likes WHERE bulletin_id = {entry.Id}");

    private static BulletinItemDatum Describe(Call call, Entry entry, bool isRead)
    {
        (Player subject, List<string> fans) = (call.GetPlayer(entry.SubjectId), FansOf(call, entry));
        return new()
        {
            pId = $"{entry.Id}",
            pIsRead = isRead,
            pLikeCount = fans.Count,
            pIsLiked = fans.Contains(call.Player.Id),
            pProfilePicture = PlayerCards.PictureOf(subject),
            pEventData = { pType = entry.Type, pValue = entry.Value, pFriendPlayFabId = subject.Id,
                pPlayerName = PlayerCards.NameOf(subject) },
        };
    }

    private sealed record Entry(long Id, string SubjectId, BulletinType Type, int Value);

    private sealed class Bookmark
    {
        /// <summary>
        /// Starts at 0, so any bulletin with a positive id is unread until the first MarkRead.
        /// </summary>
        public long LastRead { get; set; }
    }
}
