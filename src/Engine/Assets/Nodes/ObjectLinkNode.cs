namespace WildQuarters.Engine.Nodes;

/// <summary>Refers to an object of the same template, counted parents first, and perhaps to one type of its components.</summary>
public sealed class ObjectLinkNode(int index, string componentType) : Node
{
    public int Index { get; } = index;

    /// <summary>Empty for the first component that suits the field.</summary>
    public string ComponentType { get; } = componentType;
}
