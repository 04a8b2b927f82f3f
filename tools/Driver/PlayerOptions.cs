namespace WildQuarters.Driver;

/// <summary>How a journey's game is started.</summary>
public sealed record PlayerOptions
{
    /// <summary>None for a fresh folder that goes when the journey ends.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Another game's server, in place of one of its own.</summary>
    public string? Server { get; init; }

    /// <summary>A built-in level to begin with, in place of the start-up.</summary>
    public string? Level { get; init; }

    /// <summary>Needed for screenshots and for anything that the game renders to a texture.</summary>
    public bool HasWindow { get; init; }

    /// <summary>Receives the steps, their answers and the game's warnings as they come.</summary>
    public Action<string>? Echo { get; init; }
}
