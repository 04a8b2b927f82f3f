namespace WildQuarters.Dev.Benchmarks;

/// <summary>Measures something that has a limit. Every implementation in this assembly is run.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Measure();
}
