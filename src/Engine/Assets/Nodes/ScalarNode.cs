namespace WildQuarters.Engine.Nodes;

/// <summary>A text, number or flag as it was written; no text means null.</summary>
public sealed class ScalarNode(string? text, bool isQuoted = false) : Node
{
    public string? Text { get; } = text;

    /// <summary>A quoted scalar is always a text, whatever it looks like.</summary>
    public bool IsQuoted { get; } = isQuoted;
}
