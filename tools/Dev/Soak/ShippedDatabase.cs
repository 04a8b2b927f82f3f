using Microsoft.Data.Sqlite;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// A database as a server that shipped earlier left it: its migrations applied under the names they had then, in the
/// order that server applied them, and none of the later ones.
/// </summary>
internal static class ShippedDatabase
{
    /// <summary>What each shipped server had applied, each state holding the one before it.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> States = new Dictionary<string, string[]>
    {
        ["families"] = Families,
        ["pets, pictures, rooms and keepers"] = [.. Families, .. PetsPicturesRoomsKeepers],
        ["recovered passwords"] = [.. Families, .. PetsPicturesRoomsKeepers, "061_family_recovery.sql"],
        ["sealed answers"] =
        [
            .. Families, .. PetsPicturesRoomsKeepers, "061_family_recovery.sql", "062_signed_call_memory.sql",
            "063_child_sign_ins.sql", "064_recovered_passwords.sql", "065_display_name_keys.sql",
        ],
    };

    private static string[] Families =>
    [
        "001_accounts.sql", "002_players.sql", "004_orders.sql", "005_web_services.sql", "006_profile_answers.sql",
        "007_receipts.sql", "008_web_items.sql", "020_friends.sql", "021_mail.sql", "030_contributions.sql",
        "040_analytics.sql", "050_display_names.sql", "051_friend_asks.sql", "060_family_accounts.sql",
    ];

    private static string[] PetsPicturesRoomsKeepers => ["070_raised_pets.sql", "080_web_images.sql", "081_web_rooms.sql", "090_avatars.sql"];

    /// <summary>The file and its log of pages as a copy of them reads, each byte a character.</summary>
    public static string FilesText(string folder)
    {
        var text = new System.Text.StringBuilder();
        foreach (string file in Directory.EnumerateFiles(folder, "server.db*"))
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream, System.Text.Encoding.Latin1);
            text.Append(reader.ReadToEnd());
        }

        return text.ToString();
    }

    /// <summary>The file "server.db" in the folder, at the named state, with <paramref name="seed"/> run on it as that server would.</summary>
    public static void Make(string folder, string state, string seed = "")
    {
        Directory.CreateDirectory(folder);
        using var connection = Open(folder);
        Run(connection, "PRAGMA journal_mode = WAL; CREATE TABLE migrations (name TEXT PRIMARY KEY)");
        foreach (string name in States[state])
        {
            Run(connection, Migrations.Script(NameNow(name)));
            Run(connection, $"INSERT INTO migrations VALUES ('{name}')");
        }

        Run(connection, seed);
    }

    /// <summary>A connection to the file as it is, for looking at it as a copy of it would be looked at.</summary>
    public static SqliteConnection Open(string folder)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "server.db"), Pooling = false };
        var connection = new SqliteConnection(source.ToString());
        connection.Open();
        connection.CreateFunction("name_key", (string? name) => name == null ? null : NameFolding.Key(name), isDeterministic: true);
        return connection;
    }

    public static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static List<string> Schema(SqliteConnection connection) => Column(
        connection, "SELECT type || ' ' || name || ' ' || tbl_name || ': ' || ifnull(sql, '') FROM sqlite_master ORDER BY type, name");

    /// <summary>The first column of every row, as text.</summary>
    public static List<string> Column(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(reader.GetString(0));
        }

        return rows;
    }

    private static string NameNow(string name) =>
        Migrations.Renumbered.FirstOrDefault(renamed => renamed.Former == name).Now ?? name;
}
