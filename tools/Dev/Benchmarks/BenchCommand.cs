namespace WildQuarters.Dev.Benchmarks;

/// <summary>Runs the benchmarks whose class names hold one of the given words, or all of them.</summary>
internal sealed class BenchCommand : IDevCommand
{
    public string Usage => "bench [WORD...]";

    public int Run(string[] arguments)
    {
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
