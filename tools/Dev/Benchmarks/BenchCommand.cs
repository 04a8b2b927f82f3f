using System.Globalization;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>Runs the benchmarks whose class names hold one of the given words, or all of them.</summary>
internal sealed class BenchCommand : IDevCommand
{
    public string Usage => "bench [WORD...] [--minutes N]";

    public int Run(string[] arguments)
    {
        // The hour of memory can be played shorter, to try it.
        int minutes = Array.IndexOf(arguments, "--minutes");
        if (minutes >= 0)
        {
            MemoryHourBenchmark.Minutes = double.Parse(arguments[minutes + 1], CultureInfo.InvariantCulture);
            arguments = [.. arguments[..minutes], .. arguments[(minutes + 2)..]];
        }

        bool allOk = true;
        foreach (Figure figure in Discovery.All<IBenchmark>().Where(IsChosen).SelectMany(benchmark => benchmark.Measure()))
        {
            Console.WriteLine(figure);
            allOk &= figure.IsOk;
        }

        return allOk ? 0 : 1;

        bool IsChosen(IBenchmark benchmark) =>
            arguments.Length == 0
                || arguments.Any(word => benchmark.GetType().Name.Contains(word, StringComparison.OrdinalIgnoreCase));
    }
}
