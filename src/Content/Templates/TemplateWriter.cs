/*
 * Turns a tree of drafts into nested map nodes, one for each object, holding its traits, name,
 * components and children. The static entry points first number the objects, then Write goes down
 * the tree and passes component values through Link, which hands pending links to Resolve.
 * Numbering is complete before any writing starts, so a link may point to an object that is
 * written later.
 */
namespace WildQuarters.Content;

/// <summary>Writes a finished tree in the form the engine reads, with each "$" reference as an object's number.</summary>
internal sealed class TemplateWriter
{
    /// <summary>
    /// Zero-based positions in the sequence given to the constructor. WriteLevel skips the level's
    /// own node, so numbering starts after it and a link to the level is reported as no object.
    /// </summary>
    private readonly Dictionary<ObjectDraft, int> mNumbers;
    private readonly Problems mProblems;

    private TemplateWriter(IEnumerable<ObjectDraft> objects, Problems problems) =>
        (mNumbers, mProblems) = (objects.Index().ToDictionary(each => each.Item, each => each.Index), problems);

    public static MapNode WriteTemplate(ObjectDraft root, Problems problems) =>
        new TemplateWriter(root.SelfAndDescendants(), problems).Write(root);

    /// <summary>A level's own node is no object: its children are the roots.</summary>
    public static MapNode WriteLevel(ObjectDraft level, Problems problems) =>
        new() { { "children", level.Children.Select(new TemplateWriter(level.SelfAndDescendants().Skip(1), problems).Write) } };

    private MapNode Write(ObjectDraft draft)
    {
        var components = new MapNode { { draft.IsRect ? "RectTransform" : nameof(Transform), draft.Pose } };
        draft.Components.ToList().ForEach(component => components.Add(component.Key, Link(component.Value, draft)));
        MapNode node = draft.Traits.Without();
        node.Add("name", draft.Name);
        node.Add("components", components);
        node.Add("children", draft.Children.Select(Write));
        return node;
    }

    /// <summary>
    /// Rebuilds lists and maps so that links at any depth are replaced, keeping their source; other
    /// nodes are returned as they are. A link for which Guard gives null becomes a null node.
    /// </summary>
    private Node Link(Node node, ObjectDraft owner)
    {
        switch (node)
        {
            case PendingLinkNode pending:
                return mProblems.Guard(() => Resolve(pending, owner)) ?? Node.Of(null);
            case ListNode list:
                return new ListNode(list.Items.Select(item => Link(item, owner))).At(node.Source);
            case MapNode map:
                var linked = new MapNode { Source = map.Source };
                map.ToList().ForEach(entry => linked.Add(entry.Key, Link(entry.Value, owner)));
                return linked;
            default:
                return node;
        }
    }

    /// <summary>
    /// For "self/Arm/Hand:Transform" the first split gives "self/Arm/Hand" and "Transform", the
    /// second "self" and "Arm/Hand", which is sought from the owner. Without a colon the second
    /// part is empty. "parent" counts only when alone: "parent/Arm" is sought whole from the
    /// scope's root.
    /// </summary>
    private ObjectLinkNode Resolve(PendingLinkNode link, ObjectDraft owner)
    {
        string[] parts = link.Path.Split(':', 2);
        ObjectDraft target = parts[0].Split('/', 2) switch
        {
            ["self"] => owner,
            ["self", var rest] => owner.Find(rest, link),
            ["parent"] => owner.Parent ?? throw link.Problem($"{owner.Name} has no parent."),
            _ => link.Scope.Root?.Find(parts[0], link) ?? throw link.Problem("A table cannot refer to an object."),
        };
        return mNumbers.TryGetValue(target, out int number)
            ? new ObjectLinkNode(number, parts.ElementAtOrDefault(1) ?? "").At(link.Source)
            : throw link.Problem($"${link.Path} is no object.");
    }
}
