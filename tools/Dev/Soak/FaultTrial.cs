using WildQuarters.App;
using WildQuarters.Dev.Driving;
using WildQuarters.Driver;
using WildQuarters.Server;
using Arrival = WildQuarters.Driver.Arrival;
using Player = WildQuarters.Driver.Player;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Plays a new player's first minutes, and for each of the server calls that they make in turn refuses it, loses its
/// answer or delays it. The player must get a message or a way to try again, never a loading gear that stays, and once
/// the game has started again it must agree with the server.
/// </summary>
internal sealed class FaultTrial : ISharedSoakTrial
{
    /// <summary>Longer than the game waits for an answer.</summary>
    private const float GearPatience = 45;

    public string Name => "faults";

    /// <summary>Each call of the journey meets each fault once; the count is known only once the journey has run.</summary>
    public int FullCount => 0;

    public void Run(int seed, int count, SoakShare share, SoakReport report)
    {
        List<string> calls;
        List<string> places;
        try
        {
            (calls, places) = Rehearse();
        }
        catch (JourneyException problem)
        {
            report.Failed(0, $"The journey fails with no fault: {problem.Message}", repeatsAlone: false);
            return;
        }

        report.Print($"The journey makes {calls.Count} calls: {string.Join(", ", calls)}");
        List<(int Call, Fault Fault)> order = Order(places, seed);
        var struckIn = new Dictionary<string, int>();
        if (!share.IsWhole)
        {
            report.Print($"Playing {share} of the {order.Count} trials");
        }

        foreach (int trial in share.Of(count == 0 ? order.Count : Math.Min(count, order.Count)))
        {
            (int call, Fault fault) = order[trial];
            report.Print($"Trial {trial}: call {call} ({calls[call]}) in {places[call]} meets {fault}");
            struckIn[places[call]] = struckIn.GetValueOrDefault(places[call]) + 1;
            string? problem = Strike(call, fault, report);
            if (problem is null)
            {
                report.Passed();
            }
            else
            {
                // Each trial has a server and a game of its own, so it repeats alone.
                report.Failed(trial, $"call {call} ({calls[call]}), {fault}: {problem}", repeatsAlone: true);
            }
        }

        report.Print($"Faults met by place: {string.Join(", ", struckIn.Select(each => $"{each.Key} {each.Value}"))}");

        // The places take turns, so a run of as many trials as there are places meets a fault in each; a share of the
        // order need not.
        string[] all = [.. places.Distinct()];
        if (share.IsWhole && (count == 0 || count >= all.Length))
        {
            foreach (string place in all.Where(place => !struckIn.ContainsKey(place)))
            {
                report.Failed(count, $"No call in {place} met a fault", repeatsAlone: false);
            }
        }
    }

    /// <summary>
    /// Every call with every fault, in an order that the seed shuffles: the places of the journey take turns, so that the
    /// first few trials of any seed meet a fault in each place, and the calls of a place come in shuffled order.
    /// </summary>
    private static List<(int Call, Fault Fault)> Order(IReadOnlyList<string> places, int seed)
    {
        var random = new Random(seed);
        Fault[] faults = Enum.GetValues<Fault>();
        List<Queue<(int, Fault)>> turns =
        [
            .. from call in Enumerable.Range(0, places.Count)
               group call by places[call] into place
               orderby random.Next()
               let strikes = (from call in place from fault in faults select (call, fault)).ToArray()
               select new Queue<(int, Fault)>(Shuffled(strikes, random)),
        ];

        var order = new List<(int Call, Fault Fault)>();
        while (turns.Exists(each => each.Count > 0))
        {
            order.AddRange(from turn in turns where turn.Count > 0 select turn.Dequeue());
        }

        return order;
    }

    private static (int, Fault)[] Shuffled((int, Fault)[] strikes, Random random)
    {
        random.Shuffle(strikes);
        return strikes;
    }

    /// <summary>
    /// A new player's way through the zoo's first minutes and then the lodge: the pet that comes and is named, the keeper's
    /// look, a hat from the lodge's shop, and the den; then a family registered, and its child's zoo. Each step makes calls
    /// of its own.
    /// </summary>
    private static readonly (string Place, Action<Player> Take)[] mJourney =
    [
        ("the zoo", player => player.ReachZoo()),
        ("the zoo", player =>
        {
            player.Click("PfMainGate");
            player.Click("UIMainGate/BtnCollect*");
            player.Wait(2);
            player.Key("Escape");
        }),
        ("the zoo", player =>
        {
            player.Click("BtnStore");
            player.Wait(2);
            player.WaitForAnswers();
            player.Key("Escape");
            player.Wait(1);
        }),
        ("the pet", player => player.OpenLodge()),
        ("the look", player =>
        {
            player.OpenWardrobeFromLodge();
            player.Wear("Spiky hair");
            player.LeaveWardrobe("Lodge");
        }),
        ("the lodge's shop", player =>
        {
            player.EnterTheShop();
            int coins = player.PurseCoins;
            player.GrantPurseCoins(100);
            player.AwaitPurseCoins(coins + 100, Arrival.Patience);
        }),
        ("the lodge's shop", player =>
        {
            player.Click("Items/'Sun Hat'");
            player.Click("Preview/BtnBuy");
            player.Click("BuyPopup/BtnBuy");
            player.See("SyncPopup/BtnContinue", Arrival.Patience);
            player.Click("SyncPopup/BtnContinue");
            player.Click("BtnCloseShop");
            player.WaitForLodge();
        }),
        ("the den", player =>
        {
            player.Click("DenDoor");
            player.AwaitLevel("LodgeDenRoom", Arrival.Patience);
            player.SeeGone("PfUILoadScreen", Arrival.Patience);
            player.See("'Your den is ready.'", Arrival.Patience);
            player.Click("UIDen/BtnBack");
            player.WaitForLodge();
            player.LeaveLodge();
        }),
        ("family accounts", player => player.RegisterAFamily("family@example.com", "Ann")),
        ("family accounts", player => player.PlayTheChildsZoo()),
    ];

    /// <summary>
    /// The journey, or, when a call is to meet a fault, the journey until one step after that call: what comes later meets
    /// no fault, and a short run stays short.
    /// </summary>
    private static void Journey(Player player, FaultyLine line, List<int>? stepEnds = null)
    {
        int? struckAt = null;
        for (int step = 0; step < mJourney.Length && (struckAt is not { } at || step <= at + 1); step++)
        {
            // A slide show that opened by itself is paged through, as a child would.
            if (step > 0 && player.Sees("PfUITutorialWindow"))
            {
                player.PageThroughSlides();
            }

            mJourney[step].Take(player);
            struckAt ??= line.HasStruck ? step : null;
            stepEnds?.Add(line.Calls.Count);
        }

        player.WaitForAnswers();
    }

    /// <summary>The journey with no fault: its calls in order, and the place of the step that made each.</summary>
    private static (List<string> Calls, List<string> Places) Rehearse()
    {
        using var stage = new Stage();
        using var player = stage.NewPlayer();
        var stepEnds = new List<int>();
        Journey(player, stage.Line, stepEnds);
        List<string> calls = stage.Line.Calls;

        // Answers still awaited when the last step ended belong to that step.
        stepEnds[^1] = calls.Count;
        return (calls, [.. Enumerable.Range(0, calls.Count).Select(call => mJourney[stepEnds.FindIndex(end => call < end)].Place)]);
    }

    private static string? Strike(int call, Fault fault, SoakReport report)
    {
        using var stage = new Stage();
        stage.Line.Plan = (call, fault);
        using var player = stage.NewPlayer();
        string? stuck = null;
        try
        {
            Journey(player, stage.Line);
        }
        catch (JourneyException problem)
        {
            stuck = WhyStuck(player);
            if (stuck is null)
            {
                string step = problem.Message.Split('\n').LastOrDefault(line => line.Contains("FAILED")) ?? "";
                report.Print($"{stage.Line.Struck} met {fault}, and the journey stopped ({step.Trim()}) with a way on");
            }
        }

        if (stuck is not null)
        {
            return $"{stage.Line.Struck} met it: {stuck}";
        }

        if (!stage.Line.HasStruck)
        {
            // A timer or a tip may add a call to one run and not another.
            report.Print($"Call {call} was not made this time, so it met no fault.");
        }

        string? struck = stage.Line.Struck;
        stage.Line.Plan = null;
        player.Do("restart");
        return Agreement(player, stage) is { } disagreement ? $"{struck} met it: {disagreement}" : null;
    }

    /// <summary>After a step that could not be taken: the gear must go, and leave something to press.</summary>
    private static string? WhyStuck(Player player)
    {
        try
        {
            player.SeeGone("PfUILoadingGears", GearPatience);
            player.Wait(2);
            return player.Offered().Count > 0 || player.Sees("PfUIErrorHandler") ? null
                : $"nothing to press on this screen:\n{player.Do("list")}";
        }
        catch (JourneyException problem)
        {
            return $"the loading gear stays: {problem.Message}";
        }
    }

    private static string? Agreement(Player player, Stage stage)
    {
        try
        {
            player.ReachZoo();
            player.WaitForAnswers();
        }
        catch (JourneyException problem)
        {
            return $"after a restart, the zoo did not open: {problem.Message}";
        }

        string id = player.Get("PlayerInfo.pPlayerId");
        string difference = Holdings.OfGame(player).Against(Holdings.OfServer(stage.Folder, id), "the game", "the server");
        return difference == "" ? null : $"after a restart, {difference}";
    }

    /// <summary>A server of its own, behind the faulty line, for one run of the journey.</summary>
    private sealed class Stage : IDisposable
    {
        private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("wildquarters-faults-");
        private readonly DataFolder mData;
        private readonly GameServer mServer;

        /// <summary>Started as a shared server would be.</summary>
        public Stage()
        {
            mData = new DataFolder(mFolder.FullName);
            var options = LaunchOptions.Parse(["serve", "--dev", "--data", mFolder.FullName]);
            // The games sign their forms with their journey clocks, so the server keeps journey time too.
            mServer = Installation.StartServer(
                Installation.ServerOptionsFor(options, mData) with { RandomSeed = 1, Clock = new JourneyServerClock() });
            Line = new FaultyLine(mServer.Address);
        }

        public FaultyLine Line { get; }

        public string Folder => mFolder.FullName;

        public Player NewPlayer() => new(new PlayerOptions { Server = Line.Address });

        public void Dispose()
        {
            Line.Dispose();
            mServer.Dispose();
            mData.Dispose();
            mFolder.Delete(recursive: true);
        }
    }
}
