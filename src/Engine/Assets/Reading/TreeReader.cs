/*
 * Builds a tree of objects in two phases that share mObjects and mToFill. Build makes an object
 * with its components, notes the fields of each, and calls itself for the children. FillFields
 * must run after the last Build, because links are looked up by index among the objects made so
 * far. Content problems caught by Guard are reported and the reading goes on, so one pass can show
 * several.
 */
using WildQuarters.Engine.Nodes;

namespace WildQuarters.Engine;

/// <summary>
/// Makes the sleeping objects of a template or level: first all of them, then their fields, which may refer to any.
/// </summary>
internal sealed class TreeReader(Bundle bundle, Action<ContentException> report)
{
    /// <summary>
    /// Parents come before their children, in the order that ObjectLinkNode.Index counts; adding an
    /// object at another moment would make links lead to the wrong one.
    /// </summary>
    private readonly List<SceneObject> mObjects = [];
    private readonly List<(Component Component, MapNode Fields)> mToFill = [];

    public SceneObject Build(MapNode node, Transform? parent = null)
    {
        List<(Type Type, MapNode Fields)> parts = ListComponents(node);
        int transform = parts.FindIndex(part => part.Type.IsAssignableTo(typeof(Transform)));
        var built = new SceneObject(node.Require("name").AsText(), (Transform)Create(parts[transform].Type));
        mObjects.Add(built);
        // The parent is joined before Describe, which takes the parent's layer when the node names
        // none.
        built.Transform.JoinParent(parent);
        Guard(() => Describe(built, node));
        foreach ((int index, (Type type, MapNode fields)) in parts.Index())
        {
            // The transform was already made along with the object, so it is reused here and only
            // the others are attached.
            mToFill.Add((index == transform ? built.Transform : built.Attach(Create(type)), fields));
        }

        foreach (Node child in node["children"]?.AsList() ?? [])
        {
            Build(child.AsMap(), built.Transform);
        }

        return built;
    }

    public void FillFields()
    {
        var reader = new ValueReader(new Links(bundle, mObjects), report);
        mToFill.ForEach(each => reader.Fill(each.Component, each.Fields));
        // Signals have their calls only once the fields are filled, hence a second pass.
        mToFill.ForEach(each => CheckSignals(each.Component, each.Fields));
    }

    private static Component Create(Type type) => (Component)Activator.CreateInstance(type, nonPublic: true)!;

    private static void Describe(SceneObject built, MapNode node)
    {
        built.SetActive(node["active"]?.AsBool() ?? true);
        built.Tag = node["tag"]?.AsText() ?? "";
        built.Layer = node["layer"] is { } layer ? Scalars.ReadLayer(layer) : built.Transform.Parent?.SceneObject.Layer ?? 0;
    }

    /// <summary>The transform comes first, and whatever a component requires comes before it.</summary>
    private List<(Type Type, MapNode Fields)> ListComponents(MapNode node)
    {
        List<(Type Type, MapNode Fields)> parts = [];
        foreach ((string key, Node fields) in node.Require("components").AsMap())
        {
            // The part after # only keeps map keys apart: "Light" and "Light#2" both find the type
            // Light. A component that cannot be found is reported and left out.
            Guard(() => parts.Add((ContentTypes.Find(key.Split('#')[0], typeof(Component), fields), fields.AsMap())));
        }

        // Stepping back after each change examines the same index again, so an inserted component
        // has its own requirements met before the one that asked for it. With B at 1 requiring A,
        // A goes in at 1, is checked next, and B follows at 2.
        for (int i = 0; i < parts.Count; i++)
        {
            Type? missing =
                Array.Find(RequiresAttribute.Of(parts[i].Type), type => !parts.Exists(part => part.Type.IsAssignableTo(type)));
            if (missing is not null && missing.IsAssignableTo(typeof(Transform)))
            {
                // An object has one transform, so a required kind of transform replaces the first
                // part's type and keeps its fields.
                parts[0] = (missing, parts[0].Fields);
                i--;
            }
            else if (missing is not null)
            {
                parts.Insert(i, (missing, new MapNode { Source = parts[i].Fields.Source }));
                i--;
            }
        }

        Guard(() => RefuseOverlaps(parts));
        return parts;
    }

    /// <summary>A component beside one of its own base class is nearly always a template's, left there by mistake.</summary>
    private static void RefuseOverlaps(List<(Type Type, MapNode Fields)> parts)
    {
        foreach ((Type type, MapNode fields) in parts)
        {
            // Find returns a default tuple, whose Type is null, when nothing matches. IsSubclassOf
            // is strict, so two components of the same type pass.
            if (parts.Find(other => type.IsSubclassOf(other.Type)).Type is { } inherited)
            {
                throw fields.Problem(
                    $"The object already has a {inherited.Name}: give {type.Name} \"replaces: {inherited.Name}\".");
            }
        }
    }

    private void CheckSignals(Component component, MapNode place)
    {
        IEnumerable<SignalCall> calls = DesignerSchema.Of(component.GetType()).Members
            .Where(member => member.Type.IsAssignableTo(typeof(Signal)))
            .SelectMany(member => (member.Get?.Invoke(component) as Signal)?.Calls ?? []);
        foreach (SignalCall call in calls.Where(call => call.Target != null))
        {
            // One component with a method of that name is enough; calls without a target are not
            // checked.
            if (!call.Target.Components.Any(each => Messages.MethodsNamed(each.GetType(), call.Method).Any()))
            {
                report(place.Problem($"No component of {call.Target.Path} has a method {call.Method}."));
            }
        }
    }

    private void Guard(Action read)
    {
        try
        {
            read();
        }
        catch (ContentException problem)
        {
            report(problem);
        }
    }
}
