using System.Diagnostics;
using System.Globalization;
using WildQuarters.Driver;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>Runs a zoo in a process of its own, and gathers the figures that it prints.</summary>
internal static class ZooProcess
{
    private const string Mark = "figure ";

    /// <summary>
    /// What a process plays for a spell before it is timed: the runtime is asked to compile the game's code as fast as it
    /// can from the first call, rather than start from the code compiled ahead of time and compile each method again once
    /// it has run often. The game gets there itself in a minute or two of play, and more than halves its logic on the way;
    /// a figure timed on the way is timed in a mix of slow code and fast, by however far that process happened to get.
    /// The starts and loads are timed as the game ships.
    /// </summary>
    private static readonly HashSet<string> mSteadyPlay = ["frames", "pan", "returning", "logic", "trials", "garbage"];

    /// <summary>The figures by name, with "wall-seconds": from starting the process until it printed its first figure.</summary>
    public static Dictionary<string, double> Run(string what, string folder, int daysAway = 0, int crowd = 0) =>
        RunWith([what, folder, $"{daysAway}", $"{crowd}"]);

    /// <summary>
    /// The figures of a process started with the given words after "zoo-run"; what it tells as it goes is shown as it comes
    /// if asked, for a run too long to wait on in silence.
    /// </summary>
    public static Dictionary<string, double> RunWith(string[] words, bool showsProgress = false)
    {
        var figures = new Dictionary<string, double>();
        var started = Stopwatch.StartNew();
        var start = new ProcessStartInfo("dotnet", [Programs.PathOf("Dev"), "zoo-run", .. words])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (mSteadyPlay.Contains(words[0]))
        {
            start.Environment["DOTNET_ReadyToRun"] = "0";
            start.Environment["DOTNET_TieredCompilation"] = "0";
        }

        using var process = Process.Start(start)!;
        var errors = new List<string>();
        process.ErrorDataReceived += (_, line) =>
        {
            errors.Add(line.Data ?? "");
            if (showsProgress && line.Data is { } told)
            {
                Console.WriteLine(told);
            }
        };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(Mark, StringComparison.Ordinal) && line[Mark.Length..].Split(' ') is [var name, var value])
            {
                figures.TryAdd("wall-seconds", started.Elapsed.TotalSeconds);
                figures[name] = double.Parse(value, CultureInfo.InvariantCulture);
            }
        }

        process.WaitForExit();
        return process.ExitCode == 0
            ? figures
            : throw new InvalidOperationException(
                $"The zoo's process ended with code {process.ExitCode}:\n{string.Join('\n', errors.TakeLast(40))}");
    }
}
