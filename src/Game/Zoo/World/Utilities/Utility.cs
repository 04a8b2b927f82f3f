using System.Text.RegularExpressions;

namespace WQZoo;

/// <summary>Helpers that the zoo's objects and screens share.</summary>
public static partial class Utility
{
    /// <summary>An animal's item id without its leading "Male" or "Female": its species.</summary>
    public static string GetNameWithoutGender(string name) => LeadingGender().Replace(name, "");

    /// <summary>The room that one such item takes in a habitat or a storage.</summary>
    public static int GetSize(this CatalogItem item) => item.GetAttribute(ZooConfig.GetKeyData("ZooObjectSize"), 1);

    /// <summary>The object and its active descendants by layer, for <see cref="RestoreLayer"/>.</summary>
    public static Dictionary<int, List<SceneObject>> GetLayerSnap(SceneObject? obj, params ICollection<int> avoidLayers) =>
        (obj != null ? obj.GetComponentsInChildren<Transform>() : [])
        .Select(each => each.SceneObject)
        .Where(each => !avoidLayers.Contains(each.Layer))
        .GroupBy(each => each.Layer)
        .ToDictionary(layer => layer.Key, layer => layer.ToList());

    public static void SetLayer(Dictionary<int, List<SceneObject>> layerSnap, int newLayer)
    {
        foreach (var objects in layerSnap.Values)
        {
            objects.ForEach(each => each.Layer = newLayer);
        }
    }

    public static void RestoreLayer(Dictionary<int, List<SceneObject>> layerSnap)
    {
        foreach (var (layer, objects) in layerSnap)
        {
            objects.ForEach(each => each.Layer = layer);
        }
    }

    /// <summary>An empty box at the origin when nothing of the object is drawn.</summary>
    public static Bounds GetRendererBounds(SceneObject obj) => obj.GetComponentsInChildren<Renderer>()
        .Where(each => each.Enabled)
        .Select(each => each.Bounds)
        .DefaultIfEmpty()
        .Aggregate((all, each) => all.Including(each));

    public static void DestroyChildren(this Transform transform)
    {
        foreach (var child in transform.Children.ToList())
        {
            EngineObject.Destroy(child.SceneObject);
        }
    }

    public static void SetMaterial(IEnumerable<Renderer> renderers, Material material)
    {
        foreach (var renderer in renderers)
        {
            renderer.SharedMaterial = material;
        }
    }

    /// <summary>Sets the trigger only when the animator has a state of the same name.</summary>
    public static void SafeTrigger(this Animator? animator, string state, int layerIndex = 0)
    {
        if (animator != null && animator.HasState(state, layerIndex))
        {
            animator.SetTrigger(state);
        }
    }

    [GeneratedRegex(@"^\s*(Male|Female)\s*", RegexOptions.IgnoreCase)]
    private static partial Regex LeadingGender();
}
