using WildQuarters.Driver;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Ends the game and its server without warning at random moments of play, and starts it again. It must come back, with
/// what the server had made durable, agreeing with the server, and no richer for the restart.
/// </summary>
internal sealed class KillTrial : ISoakTrial
{
    public string Name => "kill";

    public int FullCount => 200;

    public void Run(int seed, int count, SoakReport report)
    {
        var random = new Random(seed);
        using var player = new Player();
        player.ReachZoo();
        string id = player.Get("PlayerInfo.pPlayerId");
        for (int trial = 0; trial < count; trial++)
        {
            try
            {
                string? fault = KillAndReturn(player, id, random);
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
    private static string? KillAndReturn(Player player, string id, Random random)
    {
        for (int presses = random.Next(1, 6); presses > 0; presses--)
        {
            player.PressSomething(random);
        }

        Holdings? told = null;
        if (random.Next(2) == 0)
        {
            player.WaitForAnswers();
            told = Holdings.OfGame(player);
            player.Kill();
        }
        else
        {
            KillDuring(player, random.Next(1, 1500));
        }

        Holdings durable = Holdings.OfServer(player.DataFolder, id);
        player.Do("restart");
        player.ReachZoo();
        player.Wait(2);
        player.WaitForAnswers();
        Holdings shown = Holdings.OfGame(player);
        Holdings after = Holdings.OfServer(player.DataFolder, id);
        string[] faults =
        [
            told?.Against(durable, "the game before", "the server after the kill") ?? "",
            durable.Against(after, "the server after the kill", "the server after the restart"),
            shown.Against(after, "the game", "the server"),
            string.Join(", ", Holdings.DuplicateInstances(player.DataFolder).Select(each => $"item {each} is held twice")),
        ];
        return faults.Any(each => each != "") ? string.Join("\n", faults.Where(each => each != "")) : null;
    }

    /// <summary>Kills the game while it plays on, and while a press of its own may be under way.</summary>
    private static void KillDuring(Player player, int milliseconds)
    {
        using var killer = new Timer(_ => player.Kill(), null, milliseconds, Timeout.Infinite);
        try
        {
            for (var watch = System.Diagnostics.Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < 20;)
            {
                player.Wait(0.25f);
            }

            throw new JourneyException("The game outlived its kill.");
        }
        catch (JourneyException problem) when (!problem.Message.StartsWith("The game outlived", StringComparison.Ordinal))
        {
            // The game was ended in the middle of the step.
        }
    }
}
