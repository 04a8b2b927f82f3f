using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using WildQuarters.Driver;

namespace WildQuarters.Dev.Soak;

/// <summary>A player's balances and items, as the game shows them or as the server's database holds them.</summary>
internal sealed partial record Holdings(SortedDictionary<string, int> Balances, SortedDictionary<string, int> Items)
{
    /// <summary>What the game believes. Only a game that waits for no answer has settled.</summary>
    public static Holdings OfGame(Player player)
    {
        var balances = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (Match pair in Pair().Matches(player.Get("PlayerInfo._Currency")))
        {
            balances[pair.Groups["key"].Value] = int.Parse(pair.Groups["value"].Value, CultureInfo.InvariantCulture);
        }

        var items = new SortedDictionary<string, int>(StringComparer.Ordinal);
        int count = player.Get<int>("PlayerInfo.Inventory._Items.Count");
        for (int index = 0; index < count; index++)
        {
            string item = player.Get($"PlayerInfo.Inventory._Items[{index}].ItemId");
            items[item] = items.GetValueOrDefault(item) + 1;
        }

        return new Holdings(balances, items);
    }

    /// <summary>What the server has made durable. The database may be in use: it is only read.</summary>
    public static Holdings OfServer(string dataFolder, string playerId)
    {
        using SqliteConnection connection = Open(dataFolder);
        return new Holdings(
            Read(connection, "SELECT currency, amount FROM balances WHERE player_id = $id", playerId),
            Read(connection, "SELECT item_id, count(*) FROM items WHERE player_id = $id GROUP BY item_id", playerId));
    }

    /// <summary>Item ids that are held twice over, which no grant can make.</summary>
    public static List<string> DuplicateInstances(string dataFolder)
    {
        using SqliteConnection connection = Open(dataFolder);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT id FROM items GROUP BY id HAVING count(*) > 1";
        using SqliteDataReader reader = command.ExecuteReader();
        List<string> ids = [];
        while (reader.Read())
        {
            ids.Add(reader.GetString(0));
        }

        return ids;
    }

    /// <summary>Where the two differ, in words; empty when they agree.</summary>
    public string Against(Holdings other, string mine, string theirs)
    {
        IEnumerable<string> Differences(SortedDictionary<string, int> own, SortedDictionary<string, int> others) =>
            from key in own.Keys.Union(others.Keys).Order(StringComparer.Ordinal)
            where own.GetValueOrDefault(key) != others.GetValueOrDefault(key)
            select $"{key} {own.GetValueOrDefault(key)} in {mine}, {others.GetValueOrDefault(key)} in {theirs}";
        return string.Join("; ", Differences(Balances, other.Balances).Concat(Differences(Items, other.Items)));
    }

    /// <summary>An existing database only; the server may be writing to it meanwhile.</summary>
    private static SqliteConnection Open(string dataFolder)
    {
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, "server", "server.db"),
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
            DefaultTimeout = 10,
        };
        var connection = new SqliteConnection(source.ToString());
        connection.Open();
        return connection;
    }

    private static SortedDictionary<string, int> Read(SqliteConnection connection, string query, string playerId)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = query;
        command.Parameters.AddWithValue("$id", playerId);
        using SqliteDataReader reader = command.ExecuteReader();
        var found = new SortedDictionary<string, int>(StringComparer.Ordinal);
        while (reader.Read())
        {
            found[reader.GetString(0)] = reader.GetInt32(1);
        }

        return found;
    }

    [GeneratedRegex(@"\[(?<key>[^,\]]+), (?<value>-?\d+)\]")]
    private static partial Regex Pair();
}
