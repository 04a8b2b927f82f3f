using WildQuarters.Driver;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Ends the game and its server without warning at random moments of play, and starts it again. It must come back, with
/// what the server had made durable, agreeing with the server, and no richer for the restart. Half the kills follow a way
/// to one of the lodge's saves, the keeper's look, the pet, the den or a picture, and may come while it is being made.
/// </summary>
internal sealed class KillTrial : ISoakTrial
{
    public string Name => "kill";

    public int FullCount => 200;

    public void Run(int seed, int count, SoakReport report)
    {
        string folder = SoakSaves.NewDataFolder();
        var player = new Player(new PlayerOptions { DataFolder = folder });
        try
        {
            Trials(player, seed, count, report);
        }
        finally
        {
            player.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Trials(Player player, int seed, int count, SoakReport report)
    {
        var random = new Random(seed);
        player.ReachZoo();
        string id = player.Get("PlayerInfo.pPlayerId");
        for (int trial = 0; trial < count; trial++)
        {
            try
            {
                string? fault = KillAndReturn(player, id, random, what => report.Print($"trial {trial}: {what}"));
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

    /// <summary>Half the kills come while the game waits for nothing, so that what it was told can be checked too.</summary>
    private static string? KillAndReturn(Player player, string id, Random random, Action<string> tell)
    {
        (string name, Action play) = random.Next(2) == 0 ? ("presses", Presses(player, random)) : ToASave(player, random);
        Holdings? told = null;
        if (random.Next(2) == 0)
        {
            play();
            player.WaitForAnswers();
            told = Holdings.OfGame(player);
            player.Kill();
            tell($"{name}, then a kill once the game had settled");
        }
        else
        {
            int milliseconds = random.Next(1, 12000);
            tell($"{name}, with a kill after {milliseconds} ms, {KillDuring(player, milliseconds, play)}");
        }

        Holdings durable = Holdings.OfServer(player.DataFolder, id);
        player.Do("restart");
        player.ReachZoo();
        player.Wait(2);
        player.WaitForAnswers();
        Holdings shown = Holdings.OfGame(player);
        Holdings after = Holdings.OfServer(player.DataFolder, id);
        if (after.Records.ContainsKey("pet") || after.Records.ContainsKey("keeper") || after.Records.ContainsKey("den"))
        {
            shown = LodgeShows(player, after, random);
            after = Holdings.OfServer(player.DataFolder, id);
        }

        tell($"the server holds {Described(after)}; the game shows {Described(shown)}");
        string[] faults =
        [
            told?.Against(durable, "the game before", "the server after the kill") ?? "",
            durable.Against(after, "the server after the kill", "the server after the restart"),
            shown.Against(after, "the game", "the server"),
            string.Join(", ", Holdings.DuplicateInstances(player.DataFolder).Select(each => $"item {each} is held twice")),
        ];
        return faults.Any(each => each != "") ? string.Join("\n", faults.Where(each => each != "")) : null;
    }

    /// <summary>
    /// The lodge holds what the zoo does not load: the keeper and the pet, and, now and then, the den. The player then goes
    /// back to the zoo, where the next trial begins.
    /// </summary>
    private static Holdings LodgeShows(Player player, Holdings server, Random random)
    {
        player.OpenLodge();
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
        return shown;
    }

    private static string Described(Holdings holdings) =>
        holdings.Records.Count == 0 ? "no records" : string.Join(", ", holdings.Records.Keys);

    private static Action Presses(Player player, Random random)
    {
        int presses = random.Next(1, 6);
        return () =>
        {
            for (int press = 0; press < presses; press++)
            {
                player.PressSomething(random);
            }
        };
    }

    /// <summary>The seed chooses the save, so that a failing trial repeats.</summary>
    private static (string Name, Action Play) ToASave(Player player, Random random)
    {
        (string name, Action<Player, Random> go) = SoakSaves.All[random.Next(SoakSaves.All.Length)];
        int seed = random.Next();
        return ($"the way to {name}", () => go(player, new Random(seed)));
    }

    /// <summary>
    /// Kills the game while it plays on, and while a step of its own may be under way. A step that fails before the kill
    /// only brings the kill forward, so that no kill is left to strike the game that starts next.
    /// </summary>
    /// <returns>Whether the step was cut short, in words.</returns>
    private static string KillDuring(Player player, int milliseconds, Action play)
    {
        var killed = new ManualResetEventSlim();
        using var killer = new Timer(_ => Kill(), null, milliseconds, Timeout.Infinite);
        try
        {
            play();
            return killed.Wait(TimeSpan.FromSeconds(20)) ? "which came after the step"
                : throw new JourneyException("The game outlived its kill.");
        }
        catch (JourneyException problem) when (!problem.Message.StartsWith("The game outlived", StringComparison.Ordinal))
        {
            return killed.IsSet ? "which cut the step short"
                : $"before which the step failed: {problem.Message.Split('\n').LastOrDefault(line => line.Contains("FAILED"))}";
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
                    player.Kill();
                    killed.Set();
                }
            }
        }
    }
}
