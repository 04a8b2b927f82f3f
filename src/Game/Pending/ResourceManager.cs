/*
 * Answers resource queries with fixed values: no level is current or loading, and no asset is
 * found. Load requests return without calling their handler, so nothing should block on one.
 */
namespace ZUVoriv.Resource;

public static partial class ResourceManager
{
    public static string pCurrentLevel => "";
    public static string pLastLevel => "";
    public static bool pLevelLoading => false;
    public static void LoadLevel(string inLevel) { }
    public static bool IsLoading() => false;
    /// <summary>
    /// Null for every name, so the caller decides what a missing asset means.
    /// </summary>
    public static object? LoadAssetFromResources(string inAssetName) => null;
    public static void LoadAssetFromBundle(string inBundleURL, ResourceEventHandler inCallback, Type inType, bool inDontDestroy = false, object? inUserData = null) { }
    public static bool SetDontDestroy(string inURL, bool inDontDestroy) => false;
    /// <summary>
    /// Takes the asset name apart from the bundle URL, where the shorter overload has the URL
    /// alone.
    /// </summary>
    public static void LoadAssetFromBundle(string inBundleURL, string inAssetName, ResourceEventHandler inCallback, Type inType, bool inDontDestroy = false, object? inUserData = null) { }
}
