namespace WildQuarters.Content;

/// <summary>A scene object while templates are still being laid over it.</summary>
internal sealed class ObjectDraft(string name, ObjectDraft? parent)
{
    public string Name { get; set; } = name;

    public ObjectDraft? Parent { get; } = parent;

    /// <summary>Its activity, layer and tag.</summary>
    public MapNode Traits { get; private set; } = [];

    public MapNode Pose { get; set; } = [];

    public bool IsRect { get; set; }

    public OrderedDictionary<string, MapNode> Components { get; } = [];

    public List<ObjectDraft> Children { get; } = [];

    /// <summary>The descendant that takes children added later.</summary>
    public string? Slot { get; set; }

    /// <summary>The template it was placed from, with the arguments so far.</summary>
    public (Definition Template, MapNode Arguments)? Origin { get; set; }

    /// <summary>What has been laid over that template, to be laid again when an argument changes.</summary>
    public List<MapNode> Changes { get; } = [];

    /// <summary>How many placed templates deep it lies inside the ancestor.</summary>
    private int DepthIn(ObjectDraft ancestor) =>
        Parent is null || Parent == ancestor ? 0 : Parent.DepthIn(ancestor) + (Parent.Origin is null ? 1 : 100);

    public IEnumerable<ObjectDraft> SelfAndDescendants() =>
        Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public void Clear()
    {
        (Traits, Pose, IsRect, Slot) = ([], [], false, null);
        Components.Clear();
        Children.Clear();
    }

    /// <summary>
    /// Each step of the path is the nearest descendant of that name; the insides of placed templates come last.
    /// </summary>
    public ObjectDraft Find(string path, Node place) =>
        path.Split('/').Aggregate(this, (from, name) => name == "root" ? from : from.FindNearest(name, place));

    private ObjectDraft FindNearest(string name, Node place) =>
        SelfAndDescendants().Skip(1).Where(each => each.Name == name).GroupBy(each => each.DepthIn(this))
            .MinBy(group => group.Key)?.ToList()
            switch
        {
            [var only] => only,
            null => throw place.Problem($"{Name} has no object {name}."),
            _ => throw place.Problem($"{Name} has several objects {name}; name a parent too, as in $Parent/{name}."),
        };
}
