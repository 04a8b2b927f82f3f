/*
 * Builds a tree of ObjectDrafts by laying maps over it, base first and own changes after. Expand
 * applies a template's body to a draft; Apply takes a map key by key; children go through
 * ApplyChild and Change, which may place another template and so come back to Expand. Each placed
 * draft remembers its template, arguments and later changes, so that a new argument can rebuild it
 * without losing them. Order matters throughout, since later maps override earlier ones.
 */
namespace WildQuarters.Content;

/// <summary>Builds a template's tree from its base, the templates it places and its own changes.</summary>
internal sealed class TemplateBuilder(Library library)
{
    private static readonly string[] mObjectKeys =
        ["name", "active", "layer", "tag", "position", "rotation", "scale", "rect", "components", "children", "slot", "into",
            "order"];

    private static readonly Dictionary<string, string> mPoseKeys = new()
    {
        ["position"] = nameof(Transform.LocalPosition),
        ["rotation"] = nameof(Transform.LocalRotation),
        ["scale"] = nameof(Transform.LocalScale),
    };

    public ObjectDraft Build(Definition definition)
    {
        var root = new ObjectDraft(definition.Name, null);
        Expand(root, definition, []);
        return root;
    }

    private void Expand(ObjectDraft draft, Definition template, MapNode arguments) =>
        library.Expand(template, arguments, new ObjectScope { Root = draft }, body =>
        {
            // The base is expanded onto the same draft before the body, so the body overrides it.
            // SplitArguments parts what the base takes as arguments from what remains to be
            // applied here.
            if (Library.BaseOf(body) is { } name)
            {
                Definition parent = library.Get(name.AsText(), name);
                (MapNode inherited, body) = library.SplitArguments(parent, body);
                Expand(draft, parent, inherited);
            }

            Apply(draft, body);
            return draft;
        });

    /// <summary>Lays a map over a child. One that names a template, or gives it new arguments, places it afresh.</summary>
    private void Change(ObjectDraft draft, MapNode change)
    {
        Node? placed = Library.BaseOf(change);
        if (placed is not null)
        {
            draft.Origin = (library.Get(placed.AsText(), placed), []);
            // Changes made to the former template do not carry over to the new one.
            draft.Changes.Clear();
        }

        if (draft.Origin is var (template, old))
        {
            (MapNode arguments, change) = library.SplitArguments(template, change);
            // Placing comes before the change is recorded below, or Place would replay it and it
            // would be applied twice.
            if (placed is not null || arguments.Count > 0)
            {
                // New arguments are laid over the old: with size 1 and colour red, a change of
                // size to 2 keeps red.
                Place(draft, template, Merging.Overlay(old, arguments));
            }
        }

        draft.Changes.Add(change);
        Apply(draft, change);
    }

    private void Place(ObjectDraft draft, Definition template, MapNode arguments)
    {
        // The template's body may set a name, so the placed object's own is put back. That happens
        // before the replay, as a recorded change may rename it on purpose.
        string name = draft.Name;
        draft.Origin = (template, arguments);
        // Clear empties the contents but leaves Origin and Changes, which the rebuild needs.
        draft.Clear();
        Expand(draft, template, arguments);
        draft.Name = name;
        draft.Changes.ForEach(change => Apply(draft, change));
    }

    private void Apply(ObjectDraft draft, MapNode change)
    {
        change.AllowOnly(mObjectKeys);
        foreach ((string key, Node value) in change)
        {
            ApplyKey(draft, key, value);
        }

        // Set after the children, so that children in this same map do not go into the slot it
        // names, which they may be creating. Children in later maps do.
        draft.Slot = change["slot"] is { } slot ? PathIn(slot) : draft.Slot;
    }

    /// <summary>
    /// There is no case for slot, into and order: Apply, HolderFor and ChangeOrRemove read those. A
    /// null active, layer or tag matches no case and leaves the trait as it was.
    /// </summary>
    private void ApplyKey(ObjectDraft draft, string key, Node value)
    {
        switch (key)
        {
            case "name":
                draft.Name = value.AsText();
                break;
            case "active" or "layer" or "tag" when !value.IsNull:
                draft.Traits.Add(key, value);
                break;
            case "position" or "rotation" or "scale":
                // Overlaying one key at a time lets a change of position keep the rotation and
                // scale.
                draft.Pose = Merging.Overlay(draft.Pose, new MapNode { { mPoseKeys[key], value } });
                break;
            case "rect":
                draft.IsRect = true;
                draft.Pose = Merging.Overlay(draft.Pose, value.AsMap());
                break;
            case "components":
                value.AsMap().ToList().ForEach(entry => ApplyComponent(draft, entry.Key, entry.Value));
                break;
            case "children":
                value.AsMap().ToList().ForEach(entry => ApplyChild(draft, entry.Key, entry.Value));
                break;
        }
    }

    private static void ApplyComponent(ObjectDraft draft, string type, Node value)
    {
        if (IsRemoval(value))
        {
            _ = draft.Components.Remove(type) ? type : throw value.Problem($"{draft.Name} has no {type} to remove.");
            return;
        }

        MapNode fields = value.AsMap().Without();
        if (fields.Take("replaces") is { } replaced)
        {
            int index = draft.Components.IndexOf(replaced.AsText());
            _ = index >= 0 ? index : throw replaced.Problem($"{draft.Name} has no {replaced.AsText()} to replace.");
            // The new type takes over the old one's place and fields: with D replacing B, A B C
            // becomes A D C. The fields given here are then laid over those.
            draft.Components.SetAt(index, type, draft.Components.GetAt(index).Value);
        }

        draft.Components[type] = Merging.Overlay(draft.Components.GetValueOrDefault(type) ?? [], fields);
    }

    /// <summary>
    /// The cases go in order: a "$" path to a descendant, a direct child of that name, a child
    /// meant for another holder, then a new child. An existing direct child is therefore changed in
    /// place even when a slot is set.
    /// </summary>
    private void ApplyChild(ObjectDraft parent, string key, Node value)
    {
        if (key.StartsWith('$'))
        {
            ObjectDraft target = parent.Find(key[1..], value);
            HandDown(parent, target.Parent!, target.Name, value);
        }
        else if (parent.Children.Find(child => child.Name == key) is { } child)
        {
            ChangeOrRemove(child, value);
        }
        else if (HolderFor(parent, value) is var holder && holder != parent)
        {
            // "into" is taken out because the holder would otherwise follow it again, searching
            // among its own descendants.
            HandDown(parent, holder, key, (value as MapNode)?.Without("into") ?? value);
        }
        else
        {
            // A removal throws before anything is added. A new child joins the list before its
            // change is applied, since ordering it works on that list.
            parent.Children.Add(
                IsRemoval(value) ? throw value.Problem($"There is no {key} to remove.") : new ObjectDraft(key, parent));
            ChangeOrRemove(parent.Children[^1], value);
        }
    }

    /// <summary>
    /// The child's own "into" outranks the parent's slot; with neither, the parent holds it.
    /// </summary>
    private static ObjectDraft HolderFor(ObjectDraft parent, Node child) =>
        ((child as MapNode)?["into"] is { } into ? PathIn(into) : parent.Slot) is { } path ? parent.Find(path, child) : parent;

    /// <summary>Passes a change down one child at a time, so that each object on the way remembers it.</summary>
    private void HandDown(ObjectDraft from, ObjectDraft holder, string key, Node value)
    {
        // Wraps the value from the holder upwards. For Gate in Pen in Yard, changed from Zoo, it
        // ends as key Yard with children Pen with children Gate. Applied from the top, it is
        // recorded in Yard and Pen too, and so survives if either is placed afresh.
        for (; holder != from; holder = holder.Parent!)
        {
            value = new MapNode { { "children", new MapNode { { key, value } } } }.At(value.Source);
            key = holder.Name;
        }

        ApplyChild(from, key, value);
    }

    private void ChangeOrRemove(ObjectDraft child, Node value)
    {
        List<ObjectDraft> siblings = child.Parent!.Children;
        if (IsRemoval(value))
        {
            siblings.Remove(child);
            return;
        }

        Change(child, value.AsMap());
        if (value.AsMap()["order"] is { } order)
        {
            siblings.Remove(child);
            // Counted after the child is taken out: order 0 on C turns A B C into C A B. Numbers
            // past either end are clamped, so 99 puts it last.
            siblings.Insert(Math.Clamp(order.AsInt(), 0, siblings.Count), child);
        }
    }

    private static bool IsRemoval(Node value) => value is ScalarNode { Text: "remove" };

    /// <summary>
    /// A path may be written as a "$" reference or as plain text.
    /// </summary>
    private static string PathIn(Node node) => (node as PendingLinkNode)?.Path ?? node.AsText();
}
