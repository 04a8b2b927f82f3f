using System.Globalization;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// A measurement, and the most that it may be or, if so marked, the least; with the machine's load average when it was
/// taken and, for what the game drew, the quality level it was drawn at.
/// </summary>
internal sealed record Figure(string Name, double Value, double Limit, bool IsLeast = false)
{
    public bool IsOk => IsTold || (IsLeast ? Value >= Limit : Value <= Limit);

    /// <summary>
    /// Told beside its limit but not judged: a time that the machine's load moves by half, paired with a ratio of the same
    /// run that load leaves alone, which is judged in its place.
    /// </summary>
    public bool IsTold { get; init; }

    /// <summary>The machine's load average over the last minute, read when the figure was made.</summary>
    public double LoadAverage { get; init; } = ReadLoadAverage();

    /// <summary>The quality level that the game drew at when it was measured, or null for what draws nothing.</summary>
    public string? Quality { get; init; }

    /// <summary>The name of the quality level that a measuring process reported by its number.</summary>
    public static string QualityNamed(double level) =>
        level >= 0 && level < QualitySettings.Names.Count ? QualitySettings.Names[(int)level] : $"level {level}";

    /// <summary>The load average over the last minute, or NaN where the system does not tell it.</summary>
    public static double ReadLoadAverage() =>
        File.Exists("/proc/loadavg")
            ? double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture)
            : double.NaN;

    public override string ToString() =>
        FormattableString.Invariant(
            $"{Name} {Value:0.###} {Limit:0.###} {(IsTold ? "told" : IsOk ? "ok" : "short")} load {LoadAverage:0.#}{(Quality == null ? "" : $" quality {Quality}")}");
}
