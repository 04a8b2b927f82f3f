using System.Text.Json.Nodes;
using WildQuarters.App;
using WildQuarters.Driver;
using WildQuarters.Protocol;
using WildQuarters.Server;
using Player = WildQuarters.Driver.Player;
using ZooOwner = WildQuarters.Server.Player;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// Zoos to measure, made once for a run of the benchmarks. The starter zoo is played into being: the agreement, a name, a
/// mentor, the mentor's zebra and one keeper at work. The full zoo adds to it on the server what a long-time player would
/// have: every segment, four small pens in each new one, animals of every small species, six keepers and the rank that
/// brings the largest crowd.
/// </summary>
internal static class ZooFixture
{
    public const int PensPerSegment = 4;
    public const int AnimalsPerPen = 4;
    public const int Keepers = 6;
    public const int Rank = 20;

    private const string Pen = "PenSmall";
    private const float CellAcross = 20.78461f;
    private const float CellAlong = 18;

    private static readonly (int Column, int Rank, string Id)[] mSegments =
    [
        (1, 0, "WestMeadow"), (-1, 0, "EastMeadow"), (0, 1, "Heartland"), (1, 1, "WestWood"), (-1, 1, "EastWood"),
        (0, 2, "Highland"), (1, 2, "WestShore"), (-1, 2, "EastShore"),
    ];

    /// <summary>Pens of three cells, their own cell and two behind it, so rows 1, 0 and -3 stay free for the paths.</summary>
    private static readonly (int Across, int Along)[] mPenCells = [(-2, 3), (2, 3), (-2, -1), (2, -1)];

    private static readonly string[] mKeepers = ["Ollie", "Zuri", "Ravi", "Elsa", "Kofi", "Mei"];

    private static readonly Lazy<string> mStarter = new(MakeStarter);

    /// <summary>A copy of the starter zoo, for the caller to use up, in a new folder or the one given.</summary>
    public static string Starter(string? into = null) => CopyOf(mStarter.Value, into);

    /// <summary>A copy of the full zoo, with the given number of animals in each pen.</summary>
    public static string Full(int animalsPerPen, string? into = null)
    {
        string folder = CopyOf(mStarter.Value, into);
        using var data = new DataFolder(folder);
        var clock = new FixedClock(ReadClock(folder));
        using GameServer server = Installation.StartServer(
            Installation.ServerOptionsFor(new LaunchOptions { DataFolder = folder }, data) with { Clock = clock });
        server.Transact(call =>
        {
            Furnish(call, animalsPerPen);
            return 0;
        });
        return folder;
    }

    /// <summary>Deletes a copy.</summary>
    public static void Discard(string folder) => Directory.Delete(folder, recursive: true);

    private static string MakeStarter()
    {
        string folder = Directory.CreateTempSubdirectory("wildquarters-zoo-").FullName;
        using var player = new Player(new PlayerOptions { DataFolder = folder });
        player.ArriveAsNewPlayer();
        player.WelcomeFirstAnimal();
        player.HireKeeperForAShiftAt("PfPenSmall");
        player.Wait(2);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Discard(folder);
        return folder;
    }

    /// <summary>Copies the played items' data, so that what is added is as the game itself saves it.</summary>
    private static void Furnish(Call call, int animalsPerPen)
    {
        // The neighbours that the server makes have no session.
        var player = call.GetPlayer(call.Db.Scalar<string>($"SELECT player_id FROM sessions ORDER BY expires DESC"));
        var inventory = player.Inventory;
        var starterPen = inventory.OfItem(Pen).Single();
        var zebra = inventory.All()
            .Single(item => item.ItemId.Contains("Zebra") && item.CustomData.ContainsKey(ItemKeys.PositionId));
        var keeper = inventory.OfItem("KeeperOllie").Single();
        var species = SmallSpeciesByBiome(call);
        var unlocked = new JsonArray();
        var pens = new List<(string Biome, Vector3 Position)>();
        foreach (var (segment, index) in mSegments.Select((segment, index) => (segment, index)))
        {
            unlocked.Add(new JsonObject { ["aId"] = segment.Id, ["st"] = null });
            var origin = new Vector3(8 * segment.Column * CellAcross, 0, -8 * segment.Rank * CellAlong);
            var room = new List<RoomRecord>();
            foreach (var (cell, place) in mPenCells.Select((cell, place) => (cell, place)))
            {
                string biome = species.Keys.ElementAt((index * PensPerSegment + place) % species.Count);
                var position = origin + new Vector3(cell.Across * CellAcross, 0, cell.Along * CellAlong);
                var pen = Copy(player, starterPen, Pen, data => data["Biome"] = $"{biome}Small");
                var penRecord = player.Rooms.Place(pen, room);
                penRecord.Position = position;
                var kinds = species[biome];
                for (int i = 0; i < animalsPerPen; i++)
                {
                    Adopt(call, player, zebra, kinds[(index + place) % kinds.Count][i % 2], room, penRecord.Id, i);
                }

                pens.Add((biome, position));
            }

            player.Rooms.Save($"{UserDataKeys.RoomPrefix}{segment.Id}", room);
        }

        player.UserData.Set("UnlockedSegments", unlocked.ToJsonString(), DataPermission.Public);
        FillStarterPen(call, player, zebra, species["Savanna"], animalsPerPen);
        HireKeepers(player, keeper, pens);
        RaiseRank(call, player);
    }

    /// <summary>The mentor's zebra gets company in the first pen.</summary>
    private static void FillStarterPen(
        Call call, ZooOwner player, ItemInstance zebra, List<string[]> kinds, int animalsPerPen)
    {
        const string Entrance = UserDataKeys.RoomPrefix + "Entrance";
        var room = player.Rooms.Load(Entrance);
        var zebraRecord = room.Single(record => record.ItemInstanceId == zebra.ItemInstanceId);
        for (int i = 1; i < animalsPerPen; i++)
        {
            Adopt(call, player, zebra, kinds[0][i % 2], room, zebraRecord.ParentId, i);
        }

        player.Rooms.Save(Entrance, room);
    }

    private static void HireKeepers(
        ZooOwner player, ItemInstance ollie, List<(string Biome, Vector3 Position)> pens)
    {
        for (int i = 1; i < Keepers; i++)
        {
            var at = pens[i * pens.Count / Keepers].Position;
            Copy(player, ollie, $"Keeper{mKeepers[i]}", data =>
                data["StaffWorkingPosition"] = new JsonObject { ["x"] = at.X, ["y"] = at.Y, ["z"] = at.Z }.ToJsonString());
        }
    }

    private static void RaiseRank(Call call, ZooOwner player)
    {
        var thresholds = call.Title.Find<List<int>>(RankType.ZuvER) ?? [];
        player.Statistics.Add(RankType.ZuvER, thresholds[Rank - 1] - player.Statistics[RankType.ZuvER]);
    }

    /// <summary>Each biome's species that are content in a small pen, as pairs of item ids: male and female.</summary>
    private static Dictionary<string, List<string[]>> SmallSpeciesByBiome(Call call) => call.Catalogue.Items
        .Where(item => item.ItemId.StartsWith("Male", StringComparison.Ordinal) && item.Tags.Contains("Animals")
            && JsonNode.Parse(item.CustomData ?? "{}")?["ZooObjectSize"]?.ToString() == "1")
        .GroupBy(item => item.Tags[1])
        .OrderBy(group => group.Key, StringComparer.Ordinal)
        .ToDictionary(group => group.Key, group => group.Select(item => new[]
        {
            item.ItemId, "Female" + item.ItemId["Male".Length..],
        }).ToList());

    /// <summary>Places a new animal in a pen, as the mentor's zebra was placed: arrived and settled.</summary>
    private static void Adopt(
        Call call, ZooOwner player, ItemInstance zebra, string itemId, List<RoomRecord> room, int? penId,
        int index)
    {
        var animal = Copy(player, zebra, itemId, data => data["Name"] = call.Catalogue.Get(itemId).DisplayName);
        var record = player.Rooms.Place(animal, room);
        (record.ParentId, record.Position) = (penId, SpotInPen(index));
    }

    /// <summary>A new item of the given kind, with the data of one that the game has saved.</summary>
    private static ItemInstance Copy(
        ZooOwner player, ItemInstance model, string itemId, Action<Dictionary<string, string>> change)
    {
        var item = player.Inventory.Grant(itemId).Single();
        item.CustomData = new Dictionary<string, string>(model.CustomData);
        item.CustomData.Remove(ItemKeys.PositionId);
        change(item.CustomData);
        player.Inventory.Save(item);
        return item;
    }

    /// <summary>Where in its pen, from the pen's middle, an animal starts out: a grid of four by four.</summary>
    private static Vector3 SpotInPen(int index) => new((index % 4 * 2) - 3, 0.1f, -12 + (index / 4 % 4 * 2) - 3);

    private static DateTimeOffset ReadClock(string folder) => new(
        long.Parse(File.ReadAllText(Path.Combine(folder, "journey-clock")), System.Globalization.CultureInfo.InvariantCulture),
        TimeSpan.Zero);

    private static string CopyOf(string folder, string? into = null)
    {
        string copy = into ?? Directory.CreateTempSubdirectory("wildquarters-zoo-").FullName;
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
