namespace WildQuarters.Engine.Nodes;

/// <summary>Refers to another asset or template by name.</summary>
public sealed class AssetLinkNode(string name) : Node
{
    public string Name { get; } = name;
}
