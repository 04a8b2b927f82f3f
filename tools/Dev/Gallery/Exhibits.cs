using WildQuarters.Content;
using WildQuarters.Engine.Nodes;

namespace WildQuarters.Dev.Gallery;

/// <summary>
/// The content to be shown. Templates lose the game's components, so that a screen stands as designed without a game.
/// </summary>
internal sealed class Exhibits(List<CompiledItem> items, string[] words)
{
    private static readonly HashSet<string> EngineTypes = [.. typeof(Component).Assembly.GetTypes().Select(type => type.Name)];

    // References to the components that were left out lead nowhere, which is no fault here; the lint finds the real ones.
    private readonly Bundle mBundle = new(
        Bundle.BuiltInName,
        items.Where(item => item.Bundles.Count > 0).Select(Pack),
        report: _ => { });

    public IEnumerable<SceneObject> Models =>
        Chosen(PackedAsset.Template).Where(item => mBundle.Contains($"{item.Name}.Mesh")).Select(Build<SceneObject>);

    /// <summary>The sprites that were rendered from models.</summary>
    public IEnumerable<Sprite> Pictures =>
        Chosen(nameof(Sprite)).Where(item => item.Body[nameof(Sprite.Texture)] is MapNode).Select(Build<Sprite>);

    public IEnumerable<SceneObject> Screens =>
        Chosen(PackedAsset.Template)
            .Where(item => item.Body.Require("components").AsMap()[nameof(Canvas)] is not null)
            .Select(Build<SceneObject>);

    private static PackedAsset Pack(CompiledItem item) =>
        new(item.Name, item.Kind, () => item.Kind == PackedAsset.Template ? Bare(item.Body) : item.Body);

    private static MapNode Bare(MapNode sceneObject)
    {
        MapNode components = sceneObject.Require("components").AsMap();
        MapNode bare = sceneObject.Without();
        bare.Add("components", components.Without([.. components.Keys.Where(key => !EngineTypes.Contains(key.Split('#')[0]))]));
        bare.Add("children", sceneObject.Require("children").AsList().Select(child => Bare(child.AsMap())));
        return bare;
    }

    private IEnumerable<CompiledItem> Chosen(string kind) => items.Where(item => item.Kind == kind && item.Bundles.Count > 0
        && (words.Length == 0 || words.Any(word => item.Name.Contains(word, StringComparison.Ordinal))));

    private T Build<T>(CompiledItem item)
        where T : EngineObject => mBundle.Get<T>(item.Name)!;
}
