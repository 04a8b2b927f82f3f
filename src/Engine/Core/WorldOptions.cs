namespace WildQuarters.Engine;

/// <summary>What the host decides before a world begins.</summary>
public sealed record WorldOptions
{
    /// <summary>Where preferences, logs and caches are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The content compiler's output; none for a world without content.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Makes the random numbers repeat.</summary>
    public int? Seed { get; init; }

    public TimeProvider DeviceClock { get; init; } = TimeProvider.System;

    public bool IsDevelopment { get; init; }

    /// <summary>Addresses, keys and the like, handed to the game by name.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
