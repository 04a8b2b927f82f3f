using WildQuarters.Driver;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Ends the game and its server without warning at random moments of play, and starts it again. It must come back, with
/// what the server had made durable, agreeing with the server, and no richer for the restart. Two kills in three follow a
/// way to one of the lodge's saves, the keeper's look, the pet, the den, a picture or a purchase, and most of those come
/// while the save is being made: each kill comes at a time drawn from the measured length of the step that it is to cut,
/// counted from that step's start.
/// </summary>
internal sealed class KillTrial : ISoakTrial
{
    /// <summary>Where a kill that came once every step had ended is counted.</summary>
    private const string AfterTheWay = "after the way";

    /// <summary>The name that the soak gives a pet that asks for one.</summary>
    private const string PetName = "Pip";

    public string Name => "kill";

    public int FullCount => 200;

    public void Run(int seed, int count, SoakReport report)
    {
        string folder = SoakSaves.NewDataFolder();
        var player = new Player(new PlayerOptions { DataFolder = folder });
        var landed = new SortedDictionary<string, int>(StringComparer.Ordinal);
        try
        {
            Trials(player, seed, count, report, new Lengths(), landed);
        }
        finally
        {
            player.Dispose();
            Directory.Delete(folder, recursive: true);
        }

        report.Print($"Kills by the step they landed in: {string.Join(", ", landed.Select(each => $"{each.Key} {each.Value}"))}");
    }

    private static void Trials(
        Player player, int seed, int count, SoakReport report, Lengths lengths, SortedDictionary<string, int> landed)
    {
        var random = new Random(seed);
        player.ReachZoo();
        string id = player.Get("PlayerInfo.pPlayerId");
        for (int trial = 0; trial < count; trial++)
        {
            try
            {
                string? fault = KillAndReturn(player, id, random, lengths, where =>
                {
                    landed[where] = landed.GetValueOrDefault(where) + 1;
                    return where;
                }, what => report.Print($"trial {trial}: {what}"));
                if (fault is null)
                {
                    report.Passed();
                }
                else
                {
                    report.Failed(trial, fault, repeatsAlone: false);
                }
            }
            catch (JourneyException problem)
            {
                report.Failed(trial, $"The game did not come back: {problem.Message}", repeatsAlone: false);
                player.Do("restart");
                player.ReachZoo();
            }
        }
    }

    /// <summary>
    /// A kill in three comes while the game waits for nothing, so that what it was told can be checked too; so does the
    /// first play of a way whose steps have not yet been timed. The others are aimed, mostly at the step that saves.
    /// </summary>
    private static string? KillAndReturn(
        Player player, string id, Random random, Lengths lengths, Func<string, string> land, Action<string> tell)
    {
        (string name, SaveStep[] steps) = random.Next(3) == 0 ? ("presses", [Presses(random)]) : ToASave(random);
        bool settled = random.Next(3) == 0;
        int aim = random.Next(4) == 0 ? random.Next(steps.Length) : steps.Length - 1;
        double into = random.NextDouble();
        Holdings? told = null;
        (int Coins, Dictionary<string, int> Bought) purse = Holdings.PurseOf(player.DataFolder, id);
        if (settled || !lengths.Know(steps))
        {
            foreach (SaveStep step in steps)
            {
                lengths.Time(step, player);
            }

            player.WaitForAnswers();
            told = Holdings.OfGame(player);
            player.Kill();
            tell($"{name}, then a kill once the game had settled, {land(AfterTheWay)}");
        }
        else
        {
            TimeSpan delay = lengths.Of(steps[aim]) * into;
            string measured = string.Join(", ", steps.Select(step => $"{step.Name} {lengths.Of(step).TotalMilliseconds:0} ms"));
            tell($"{name} ({measured}), with a kill {delay.TotalMilliseconds:0} ms into {steps[aim].Name}, "
                + KillDuring(player, aim, delay, steps, land));
        }

        Holdings durable = Holdings.OfServer(player.DataFolder, id);
        player.Do("restart");
        player.ReachZoo();
        player.Wait(2);
        player.WaitForAnswers();
        Holdings shown = Holdings.OfGame(player);
        Holdings restarted = Holdings.OfServer(player.DataFolder, id);

        // Read before the den is entered, which may take bought furniture out of what the purse bought and set it down.
        string purchase = name == $"the way to {SoakSaves.Purchase}" ? PaidForWhatCame(purse, Holdings.PurseOf(player.DataFolder, id)) : "";
        Holdings after = restarted;
        string lodge = "";
        if (after.Records.ContainsKey("pet") || after.Records.ContainsKey("keeper") || after.Records.ContainsKey("den"))
        {
            (shown, string? named) = LodgeShows(player, after, random);
            after = Holdings.OfServer(player.DataFolder, id);

            // A pet that had no name yet is asked for one again, and the soak's own answer is the one change it may find.
            lodge = (named is null ? restarted : restarted.WithPetNamed(named))
                .Against(after, "the server after the restart", "the server after the lodge's visit");
        }

        tell($"the server holds {Described(after)}; the game shows {Described(shown)}");
        string[] faults =
        [
            told?.Against(durable, "the game before", "the server after the kill") ?? "",
            durable.Against(restarted, "the server after the kill", "the server after the restart"),
            lodge,
            shown.Against(after, "the game", "the server"),
            string.Join(", ", Holdings.DuplicateInstances(player.DataFolder).Select(each => $"item {each} is held twice")),
            purchase,
        ];
        return faults.Any(each => each != "") ? string.Join("\n", faults.Where(each => each != "")) : null;
    }

    /// <summary>
    /// A purchase cut short either came and was paid for, or did neither: the grant before it may have been kept or not,
    /// but a ware is never bought twice, nor kept unpaid, nor paid for and lost.
    /// </summary>
    private static string PaidForWhatCame(
        (int Coins, Dictionary<string, int> Bought) before, (int Coins, Dictionary<string, int> Bought) after)
    {
        string[] gained = [.. from item in after.Bought where item.Value > before.Bought.GetValueOrDefault(item.Key) select item.Key];
        int bought = gained.Sum(item => after.Bought[item] - before.Bought.GetValueOrDefault(item));
        return bought switch
        {
            > 1 => $"one purchase brought {string.Join(", ", gained)} {bought} times",
            1 when after.Coins >= before.Coins + SoakSaves.PurchaseGrant => $"{gained[0]} came, and the purse paid nothing",
            0 when after.Coins != before.Coins && after.Coins != before.Coins + SoakSaves.PurchaseGrant =>
                $"the purse went from {before.Coins} to {after.Coins} coins, and nothing came",
            _ => "",
        };
    }

    /// <summary>
    /// The lodge holds what the zoo does not load: the keeper and the pet, and, now and then, the den. The player then goes
    /// back to the zoo, where the next trial begins.
    /// </summary>
    /// <returns>What the game shows, and the name that the soak gave a pet that asked for one.</returns>
    private static (Holdings Shown, string? Named) LodgeShows(Player player, Holdings server, Random random)
    {
        player.OpenLodge(petName: null);
        string? named = player.NameThePetIfAsked(PetName) ? PetName : null;
        bool intoTheDen = server.Records.ContainsKey("den") && random.Next(2) == 0;
        if (intoTheDen)
        {
            player.Click("DenDoor");
            player.AwaitLevel("LodgeDenRoom", Arrival.Patience);
            player.SeeGone("PfUILoadScreen", Arrival.Patience);
            player.See("'Your den is as you left it.'", Arrival.Patience);
        }

        player.WaitForAnswers();
        Holdings shown = Holdings.OfGame(player);
        if (intoTheDen)
        {
            player.Click("UIDen/BtnBack");
            player.WaitForLodge();
        }

        player.LeaveLodge();
        return (shown, named);
    }

    private static string Described(Holdings holdings) =>
        holdings.Records.Count == 0 ? "no records" : string.Join(", ", holdings.Records.Keys);

    private static SaveStep Presses(Random random)
    {
        int presses = random.Next(1, 6);
        int seed = random.Next();
        return new("presses", player =>
        {
            var pressing = new Random(seed);
            for (int press = 0; press < presses; press++)
            {
                player.PressSomething(pressing);
            }
        });
    }

    /// <summary>The seed chooses the save, so that a failing trial repeats.</summary>
    private static (string Name, SaveStep[] Steps) ToASave(Random random)
    {
        (string name, Func<Random, SaveStep[]> steps) = SoakSaves.All[random.Next(SoakSaves.All.Length)];
        return ($"the way to {name}", steps(new Random(random.Next())));
    }

    /// <summary>
    /// Kills the game while it plays on, and while a step of its own may be under way. A step that fails before the kill
    /// only brings the kill forward, so that no kill is left to strike the game that starts next.
    /// </summary>
    /// <returns>Where the kill landed, in words.</returns>
    private static string KillDuring(Player player, int aim, TimeSpan delay, SaveStep[] steps, Func<string, string> land)
    {
        var killed = new ManualResetEventSlim();
        string current = steps[0].Name;
        string? landedIn = null;
        using var killer = new Timer(_ => Kill(), null, Timeout.Infinite, Timeout.Infinite);
        try
        {
            for (int step = 0; step < steps.Length; step++)
            {
                Volatile.Write(ref current, steps[step].Name);
                if (step == aim)
                {
                    killer.Change(delay, Timeout.InfiniteTimeSpan);
                }

                steps[step].Take(player);
            }

            Volatile.Write(ref current, AfterTheWay);
            return killed.Wait(TimeSpan.FromSeconds(20)) ? $"which landed {land(landedIn!)}"
                : throw new JourneyException("The game outlived its kill.");
        }
        catch (JourneyException problem) when (!problem.Message.StartsWith("The game outlived", StringComparison.Ordinal))
        {
            return killed.IsSet ? $"which cut the step short, in {land(landedIn!)}"
                : $"before which {land($"{current} failed first")}: "
                    + problem.Message.Split('\n').LastOrDefault(line => line.Contains("FAILED"));
        }
        finally
        {
            killer.Change(Timeout.Infinite, Timeout.Infinite);
            Kill();
            killed.Dispose();
        }

        void Kill()
        {
            lock (killed)
            {
                if (!killed.IsSet)
                {
                    landedIn = Volatile.Read(ref current);
                    player.Kill();
                    killed.Set();
                }
            }
        }
    }

    /// <summary>How long each step took when nothing cut it short, as a mean over its plays.</summary>
    private sealed class Lengths
    {
        private readonly Dictionary<string, (TimeSpan Sum, int Plays)> mPlays = [];

        public bool Know(SaveStep[] steps) => steps.All(step => mPlays.ContainsKey(step.Name));

        public TimeSpan Of(SaveStep step) => mPlays[step.Name].Sum / mPlays[step.Name].Plays;

        public void Time(SaveStep step, Player player)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            step.Take(player);
            (TimeSpan sum, int plays) = mPlays.GetValueOrDefault(step.Name);
            mPlays[step.Name] = (sum + System.Diagnostics.Stopwatch.GetElapsedTime(start), plays + 1);
        }
    }
}
