namespace WildQuarters.Dev.Benchmarks;

/// <summary>A measurement, and the most that it may be or, if so marked, the least.</summary>
internal sealed record Figure(string Name, double Value, double Limit, bool IsLeast = false)
{
    public bool IsOk => IsLeast ? Value >= Limit : Value <= Limit;

    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.###} {Limit:0.###} {(IsOk ? "ok" : "short")}");
}
