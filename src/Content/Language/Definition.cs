namespace WildQuarters.Content;

/// <summary>One named thing of the content, as it was written.</summary>
public sealed record Definition(string Name, string? Kind, MapNode Body)
{
    /// <summary>None to go by the kind.</summary>
    public IReadOnlyList<string>? Bundles { get; init; }

    /// <summary>Only there to be extended or used.</summary>
    public bool IsAbstract { get; init; }

    /// <summary>Parameters with their defaults.</summary>
    internal MapNode Parameters { get; init; } = [];

    /// <summary>The table row that a definition made by "each" stands for.</summary>
    internal Scope? Row { get; init; }

    /// <summary>The file's kind, for a definition that names none and extends nothing.</summary>
    internal string? FallbackKind { get; init; }
}
