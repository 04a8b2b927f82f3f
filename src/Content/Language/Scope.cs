namespace WildQuarters.Content;

/// <summary>The names that "=" can read at one place of the content.</summary>
internal sealed record Scope(MapNode Values, Scope? Outer)
{
    /// <summary>Reads a name, and through any further dotted steps the maps and lists it holds.</summary>
    public Node? Find(string path)
    {
        string[] steps = path.Split('.');
        return Values[steps[0]] is { } found ? steps.Skip(1).Aggregate<string, Node?>(found, StepInto) : Outer?.Find(path);
    }

    private static Node? StepInto(Node? node, string step) =>
        node is ListNode list && int.TryParse(step, out int index)
            ? list.Items.ElementAtOrDefault(index)
            : (node as MapNode)?[step];
}
