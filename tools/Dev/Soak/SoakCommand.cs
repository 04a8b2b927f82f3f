using System.Globalization;

namespace WildQuarters.Dev.Soak;

/// <summary>Kills, starves, pesters and lies to the game, and counts what goes wrong.</summary>
internal sealed class SoakCommand : IDevCommand
{
    public string Usage => $"soak [{string.Join('|', Trials.Select(each => each.Name))}] [--seed N] [--trials N]";

    private static List<ISoakTrial> Trials => Discovery.All<ISoakTrial>();

    public int Run(string[] arguments)
    {
        string? chosen = arguments.FirstOrDefault(word => !word.StartsWith("--", StringComparison.Ordinal)
            && !int.TryParse(word, CultureInfo.InvariantCulture, out _));
        List<ISoakTrial> trials = Trials.FindAll(each => chosen is null || each.Name == chosen);
        if (trials.Count == 0)
        {
            Console.Error.WriteLine($"./dev {Usage}");
            return 2;
        }

        int seed = NumberAfter(arguments, "--seed") ?? Environment.TickCount & 0xffff;
        int failures = 0;
        foreach (ISoakTrial trial in trials)
        {
            var report = new SoakReport(trial.Name, seed, Console.WriteLine);
            trial.Run(seed, NumberAfter(arguments, "--trials") ?? trial.FullCount, report);
            Console.WriteLine(report.Summary);
            failures += report.Failures;
        }

        return failures == 0 ? 0 : 1;
    }

    private static int? NumberAfter(string[] arguments, string option) =>
        arguments.SkipWhile(word => word != option).ElementAtOrDefault(1) is { } word
            ? int.Parse(word, CultureInfo.InvariantCulture)
            : null;
}
