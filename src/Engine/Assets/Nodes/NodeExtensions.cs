namespace WildQuarters.Engine.Nodes;

public static class NodeExtensions
{
    /// <summary>Says where a node made by code comes from.</summary>
    public static T At<T>(this T node, Source? source) where T : Node
    {
        node.Source = source;
        return node;
    }

    /// <summary>The node and everything inside it.</summary>
    public static IEnumerable<Node> SelfAndDescendants(this Node node)
    {
        var pending = new Stack<Node>([node]);
        while (pending.TryPop(out Node? next))
        {
            yield return next;
            foreach (Node inner in (next as ListNode)?.Items ?? (next as MapNode)?.Select(entry => entry.Value) ?? [])
            {
                pending.Push(inner);
            }
        }
    }
}
