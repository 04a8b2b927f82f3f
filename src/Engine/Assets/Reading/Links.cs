using WildQuarters.Engine.Nodes;

namespace WildQuarters.Engine;

/// <summary>What the references of one asset can lead to: its own objects, and the assets its bundle can see.</summary>
internal sealed record Links(Bundle Bundle, IReadOnlyList<SceneObject> Objects)
{
    public object Follow(Node node, Type type)
    {
        if (node is ObjectLinkNode inner)
        {
            SceneObject target = Objects[inner.Index];
            Type wanted = inner.ComponentType.Length > 0 ? ContentTypes.Find(inner.ComponentType, type, node) : type;
            return Bundle.ViewAs(target, wanted) ?? throw node.Problem($"{target.Path} has no {wanted.Name}.");
        }

        string name = ((AssetLinkNode)node).Name;
        EngineObject asset = Bundle.FindLinked(name) ?? throw node.Problem($"No loaded bundle holds {name}.");
        return Bundle.ViewAs(asset, type) ?? throw node.Problem($"{asset} is no {type.Name}.");
    }
}
