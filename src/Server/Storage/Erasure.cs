using System.Runtime.CompilerServices;

namespace WildQuarters.Server;

/// <summary>
/// Removes an account with every row that refers to it, found through the tables' own foreign keys, so that a table
/// added later is erased too without being named here. Once the request commits, the files keep no copy of what went.
/// </summary>
internal static class Erasure
{
    /// <summary>Far deeper than the tables' references go; it only guards against a loop.</summary>
    private const int DeepestReference = 8;

    /// <summary>A zoo, with its web user and all that either holds, and what other players keep of it.</summary>
    public static void Player(Database db, string playerId)
    {
        foreach (string webUser in db.Column<string>($"SELECT id FROM web_users WHERE player_id = {playerId}"))
        {
            WebUser(db, webUser);
        }

        Delete(db, "players", "id = {0}", playerId, 0);
        db.CheckpointAfterCommit();
    }

    /// <summary>A web user and what it holds; its picture of an avatar is kept by user id alone.</summary>
    public static void WebUser(Database db, string userId)
    {
        db.Execute($"DELETE FROM web_avatars WHERE user_id = {userId}");
        Delete(db, "web_users", "id = {0}", userId, 0);
        db.CheckpointAfterCommit();
    }

    /// <summary>Deletes the rows of a table that meet the condition, after the rows that refer to them.</summary>
    private static void Delete(Database db, string table, string condition, string value, int depth)
    {
        if (depth > DeepestReference)
        {
            throw new InvalidOperationException($"The references to {table} go too deep to erase.");
        }

        foreach ((string referrer, string from, string to) in ReferencesTo(db, table))
        {
            Delete(db, referrer, $"\"{from}\" IN (SELECT \"{to}\" FROM \"{table}\" WHERE {condition})", value, depth + 1);
        }

        db.Execute(FormattableStringFactory.Create($"DELETE FROM \"{table}\" WHERE {condition}", value));
    }

    /// <summary>Each table and column that refers to the table, with the column that it refers to.</summary>
    private static List<(string Table, string From, string To)> ReferencesTo(Database db, string table)
    {
        string key = db.Scalar<string>($"SELECT name FROM pragma_table_info({table}) WHERE pk = 1") ?? "rowid";
        return db.Query(
            $"""
            SELECT m.name, k."from", k."to" FROM sqlite_master m, pragma_foreign_key_list(m.name) k
            WHERE m.type = 'table' AND k."table" = {table}
            """,
            row => (row.Text(0), row.Text(1), row.Get<string?>(2) ?? key));
    }
}
