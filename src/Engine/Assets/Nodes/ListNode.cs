/*
 * Copies the items at once, so a lazy sequence runs once.
 */
namespace WildQuarters.Engine.Nodes;

public sealed class ListNode(IEnumerable<Node> items) : Node
{
    public List<Node> Items { get; } = [.. items];
}
