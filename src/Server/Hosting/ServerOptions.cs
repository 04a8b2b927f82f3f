namespace WildQuarters.Server;

/// <summary>Where a server keeps its data, what it serves, and how it is reached.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the database. It is made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The content compiler's output.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The address to listen on; by default a free loopback port.</summary>
    public string ListenAddress { get; init; } = "http://127.0.0.1:0";

    /// <summary>Whether the developer functions answer.</summary>
    public bool Dev { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the game's draws repeatable. Secrets never come from it.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>
    /// How long a request's body may take to arrive; beyond it the request is refused. Far longer than a game's request
    /// takes on the slowest line it plays on.
    /// </summary>
    public TimeSpan BodyDeadline { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Keys and secrets by name.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>Receives the faults that the server meets while answering.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>Receives what a host should know of how the server is set up, which is no fault of a request.</summary>
    public Action<string> Log { get; init; } = Console.WriteLine;
}
