using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Microsoft.Data.Sqlite;
using WildQuarters.Driver;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// A player's balances and items, and the records of their keeper, pet, den and pictures, as the game shows them or as the
/// server's database holds them. A record that one side does not know is left out of a comparison with the game; the
/// server always knows all it holds, so between two readings of the server a record that went is a difference.
/// </summary>
internal sealed partial record Holdings(
    SortedDictionary<string, int> Balances, SortedDictionary<string, int> Items, SortedDictionary<string, string> Records,
    bool FromServer)
{
    /// <summary>The room of the keeper's den, as the lodge names it.</summary>
    private const string DenRoom = "LodgeDen";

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

        return new Holdings(balances, items, GameRecords.Of(player), FromServer: false);
    }

    /// <summary>What the server has made durable. The database may be in use: it is only read.</summary>
    public static Holdings OfServer(string dataFolder, string playerId)
    {
        using SqliteConnection connection = Open(dataFolder);
        return new Holdings(
            Read(connection, "SELECT currency, amount FROM balances WHERE player_id = $id", playerId),
            Read(connection, "SELECT item_id, count(*) FROM items WHERE player_id = $id GROUP BY item_id", playerId),
            ServerRecords(connection, playerId),
            FromServer: true);
    }

    /// <summary>The id by which the web services know a player; null before their first call.</summary>
    public static string? WebUserOf(string dataFolder, string playerId)
    {
        using SqliteConnection connection = Open(dataFolder);
        return Single(connection, "SELECT id FROM web_users WHERE player_id = $id", playerId);
    }

    /// <summary>The lodge's purse and what it bought, by item; nothing before the web services' first call.</summary>
    public static (int Coins, Dictionary<string, int> Bought) PurseOf(string dataFolder, string playerId)
    {
        using SqliteConnection connection = Open(dataFolder);
        const string User = "(SELECT id FROM web_users WHERE player_id = $id)";
        int coins = int.Parse(Single(connection, $"SELECT coalesce(sum(game_currency), 0) FROM web_users WHERE id = {User}",
            playerId)!, CultureInfo.InvariantCulture);
        SortedDictionary<string, int> bought = Read(connection,
            $"SELECT item_id, sum(quantity) FROM web_items WHERE user_id = {User} GROUP BY item_id", playerId);
        return (coins, new Dictionary<string, int>(bought));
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

    /// <summary>These holdings once the pet, if it had no name yet, is given the name.</summary>
    public Holdings WithPetNamed(string name)
    {
        var records = new SortedDictionary<string, string>(Records, StringComparer.Ordinal);
        if (records.TryGetValue("pet", out string? pet))
        {
            records["pet"] = GameRecords.WithName(pet, name);
        }

        return this with { Records = records };
    }

    /// <summary>Where the two differ, in words; empty when they agree.</summary>
    public string Against(Holdings other, string mine, string theirs)
    {
        IEnumerable<string> Differences(SortedDictionary<string, int> own, SortedDictionary<string, int> others) =>
            from key in own.Keys.Union(others.Keys).Order(StringComparer.Ordinal)
            where own.GetValueOrDefault(key) != others.GetValueOrDefault(key)
            select $"{key} {own.GetValueOrDefault(key)} in {mine}, {others.GetValueOrDefault(key)} in {theirs}";
        return string.Join("; ", Differences(Balances, other.Balances).Concat(Differences(Items, other.Items))
            .Concat(RecordDifferences(other, mine, theirs)));
    }

    private IEnumerable<string> RecordDifferences(Holdings other, string mine, string theirs) =>
        from key in Records.Keys.Union(other.Records.Keys).Order(StringComparer.Ordinal)
        let own = Records.GetValueOrDefault(key)
        let others = other.Records.GetValueOrDefault(key)
        where own is not null && others is not null ? own != others : FromServer && other.FromServer
        select $"the {key} is {own ?? "missing"} in {mine}, {others ?? "missing"} in {theirs}";

    /// <summary>
    /// The keeper's look by its parts, the selected pet by its id, kind and name, how many pets are kept, the den's pieces
    /// and the saved pictures' slots. Each is read only where the server holds one.
    /// </summary>
    private static SortedDictionary<string, string> ServerRecords(SqliteConnection connection, string playerId)
    {
        var records = new SortedDictionary<string, string>(StringComparer.Ordinal);
        const string User = "(SELECT id FROM web_users WHERE player_id = $id)";
        if (Single(connection, $"SELECT content FROM web_avatars WHERE user_id = {User}", playerId) is { } look)
        {
            records["keeper"] = GameRecords.LookOf(XElement.Parse(look));
        }

        if (Single(connection, $"""
            SELECT entity_id || ' ' || pet_type || ' ' || record FROM raised_pets
            WHERE user_id = {User} AND selected = 1 AND released = 0 ORDER BY id LIMIT 1
            """, playerId) is { } pet)
        {
            string[] words = pet.Split(' ', 3);
            records["pet"] = GameRecords.PetOf(words[0], words[1], (string?)XElement.Parse(words[2]).Element("n"));
        }

        string pets = Single(connection, $"SELECT count(*) FROM raised_pets WHERE user_id = {User} AND released = 0", playerId)!;
        if (pets != "0")
        {
            records["pets"] = pets;
        }

        string den = Single(connection, $"SELECT count(*) FROM web_room_items WHERE user_id = {User} AND room_id = '{DenRoom}'",
            playerId)!;
        if (den != "0")
        {
            records["den"] = GameRecords.DenOf(int.Parse(den, CultureInfo.InvariantCulture));
        }

        if (Single(connection, $"SELECT game_currency FROM web_users WHERE id = {User}", playerId) is { } purse)
        {
            records["purse"] = $"{purse} coins";
        }

        if (Single(connection, $"""
            SELECT group_concat(item_id || ' x' || held, ', ') FROM
            (SELECT item_id, sum(quantity) AS held FROM web_items WHERE user_id = {User} GROUP BY item_id ORDER BY item_id)
            """, playerId) is { Length: > 0 } things)
        {
            records["web items"] = things;
        }

        if (Single(connection, $"""
            SELECT group_concat(image_type || ':' || slot, ' ') FROM
            (SELECT image_type, slot FROM web_images WHERE user_id = {User} ORDER BY image_type, slot)
            """, playerId) is { Length: > 0 } pictures)
        {
            records["pictures"] = pictures;
        }

        return records;
    }

    private static string? Single(SqliteConnection connection, string query, string playerId)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = query;
        command.Parameters.AddWithValue("$id", playerId);
        return command.ExecuteScalar() is { } found and not DBNull ? Convert.ToString(found, CultureInfo.InvariantCulture) : null;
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
