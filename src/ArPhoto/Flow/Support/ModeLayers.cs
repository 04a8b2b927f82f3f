/*
 * Looks layers up by name on each access and can move a whole hierarchy onto one.
 */
namespace ZERezedAD;

/// <summary>The layers that the mode puts things on.</summary>
internal static class ModeLayers
{
    public static int Scene => Layers.FromName("ARScene");

    public static int SceneEffect => Layers.FromName("ARSceneEffect");

    /// <summary>
    /// Recurses through the children, so descendants at any depth change too; objects attached
    /// afterwards keep their own layer.
    /// </summary>
    public static void SetAll(Transform root, int layer)
    {
        root.SceneObject.Layer = layer;
        foreach (Transform child in root.Children)
        {
            SetAll(child, layer);
        }
    }
}
