using System.Diagnostics;
using System.Globalization;
using WildQuarters.Driver;
using WildQuarters.Driver.Pacing;

namespace WildQuarters.Dev;

/// <summary>
/// Plays a new player who comes three times a day and buys nothing with real money, and prints how the zoo stands after
/// each day. It fails if a visit found nothing to do, or if the rank is short at the end.
/// </summary>
internal sealed class PacingCommand : IDevCommand
{
    public string Usage => "pacing [--days N] [--rank R] [--diary FILE]";

    public int Run(string[] arguments)
    {
        int days = NumberAfter(arguments, "--days") ?? 14;
        int rank = NumberAfter(arguments, "--rank") ?? (days >= 14 ? 10 : 1);
        using TextWriter diary = ValueAfter(arguments, "--diary") is { } file ? File.CreateText(file) : TextWriter.Null;
        var clock = Stopwatch.StartNew();
        using var player = new Player(new PlayerOptions { Echo = diary.WriteLine });
        PacingDay? last = null;
        int stuck = 0;
        try
        {
            foreach (PacingDay day in new PacingRun(player, line => diary.WriteLine($"# {line}")).Play(days))
            {
                Console.WriteLine(day);
                (last, stuck) = (day, stuck + day.Stuck);
            }
        }
        catch (JourneyException failure)
        {
            Console.WriteLine(failure.Message);
            return 1;
        }

        Console.WriteLine(FormattableString.Invariant(
            $"{days} days in {clock.Elapsed.TotalMinutes:0.0} min: rank {last?.Rank} (wanted {rank}), {stuck} stuck visits"));
        return stuck == 0 && last?.Rank >= rank ? 0 : 1;
    }

    private static string? ValueAfter(string[] arguments, string option) =>
        arguments.SkipWhile(word => word != option).ElementAtOrDefault(1);

    private static int? NumberAfter(string[] arguments, string option) =>
        ValueAfter(arguments, option) is { } word ? int.Parse(word, CultureInfo.InvariantCulture) : null;
}
