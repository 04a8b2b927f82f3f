/*
 * Runs the discovered soak trials, or the one named, and turns their failures into an exit code.
 * Run settles the name and the share first and returns 2 if either won't do, before a trial
 * starts. Each trial then gets the same seed and its own report, whose failures are summed.
 */
using System.Globalization;

namespace WildQuarters.Dev.Soak;

/// <summary>Kills, starves, pesters and lies to the game, and counts what goes wrong.</summary>
internal sealed class SoakCommand : IDevCommand
{
    public string Usage =>
        $"soak [{string.Join('|', Trials.Select(each => each.Name))}] [--seed N] [--trials N] [--part K/N | --trial N]";

    private static List<ISoakTrial> Trials => Discovery.All<ISoakTrial>();

    public int Run(string[] arguments)
    {
        // Integers are passed over, so the 7 of `--seed 7` is not taken for a trial's name.
        string? chosen = arguments.FirstOrDefault(word => !word.StartsWith("--", StringComparison.Ordinal)
            && !int.TryParse(word, CultureInfo.InvariantCulture, out _));
        List<ISoakTrial> trials = Trials.FindAll(each => chosen is null || each.Name == chosen);
        if (trials.Count == 0)
        {
            Console.Error.WriteLine($"./dev {Usage}");
            return 2;
        }

        // `--part K/N` plays the Kth of N shares of a trial's order; `--trial N` plays its trial N alone.
        string? part = arguments.SkipWhile(word => word != "--part").ElementAtOrDefault(1);
        // `--trial` wins when both options are given.
        SoakShare? share = NumberAfter(arguments, "--trial") is { } alone ? SoakShare.Alone(alone)
            : part is null ? null
            : SoakShare.Parse(part);
        if (part is not null && share is null)
        {
            Console.Error.WriteLine($"--part wants K/N with 1 <= K <= N, not {part}");
            return 2;
        }

        // With no name given every trial is chosen, so a single unshared one refuses the share for
        // the whole run.
        if (share is { } split && trials.Find(each => each is not ISharedSoakTrial) is { } whole)
        {
            Console.Error.WriteLine($"{whole.Name} goes on from trial to trial, so it cannot be run as {split}.");
            return 2;
        }

        // `&` binds tighter than `??`: a given seed is used whole, and only the clock's is cut to
        // 0..65535.
        int seed = NumberAfter(arguments, "--seed") ?? Environment.TickCount & 0xffff;
        int failures = 0;
        foreach (ISoakTrial trial in trials)
        {
            var report = new SoakReport(trial.Name, seed, Console.WriteLine);
            int count = NumberAfter(arguments, "--trials") ?? trial.FullCount;
            if (trial is ISharedSoakTrial shared)
            {
                shared.Run(seed, count, share ?? SoakShare.Whole, report);
            }
            else
            {
                trial.Run(seed, count, report);
            }

            Console.WriteLine(report.Summary);
            failures += report.Failures;
        }

        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Null when the option is absent or the last word; a following word that is no integer throws.
    /// </summary>
    private static int? NumberAfter(string[] arguments, string option) =>
        arguments.SkipWhile(word => word != option).ElementAtOrDefault(1) is { } word
            ? int.Parse(word, CultureInfo.InvariantCulture)
            : null;
}
