namespace WildQuarters.Dev.Soak;

/// <summary>One way of treating the game roughly. Every implementation in this assembly is offered by ./dev soak.</summary>
internal interface ISoakTrial
{
    string Name { get; }

    /// <summary>How many trials a full soak runs.</summary>
    int FullCount { get; }

    /// <summary>Runs this many trials from the seed, and tells each failure to the report.</summary>
    void Run(int seed, int count, SoakReport report);
}
