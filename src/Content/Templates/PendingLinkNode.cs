namespace WildQuarters.Content;

/// <summary>A "$" reference, waiting for the whole tree to stand.</summary>
internal sealed class PendingLinkNode(string path, ObjectScope scope) : Node
{
    public string Path { get; } = path;

    public ObjectScope Scope { get; } = scope;
}
