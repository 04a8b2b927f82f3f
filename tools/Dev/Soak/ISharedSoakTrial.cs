namespace WildQuarters.Dev.Soak;

/// <summary>A trial whose runs each start afresh, so that its seeded order can be split into shares run side by side.</summary>
internal interface ISharedSoakTrial : ISoakTrial
{
    /// <summary>Runs this share of the first <paramref name="count"/> trials of the seed's order.</summary>
    void Run(int seed, int count, SoakShare share, SoakReport report);

    void ISoakTrial.Run(int seed, int count, SoakReport report) => Run(seed, count, SoakShare.Whole, report);
}
