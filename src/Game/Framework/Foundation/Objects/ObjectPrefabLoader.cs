using ZUVoriv.Cursor;
using ZUVoriv.Resource;

namespace ZUVoriv.Objects;

/// <summary>Loads a template from "ROOT/bundle/asset" and hands a new copy of it to a callback.</summary>
public static class ObjectPrefabLoader
{
    /// <summary>The object is null when the template could not be loaded.</summary>
    public delegate void LoadEventHandler(SceneObject? loadedObject, object? userData);

    public static void Load(string url, LoadEventHandler? callback, bool showExclusiveLoadingGear = true, object? userData = null)
    {
        if (url.Split('/') is not [var root, var bundle, var asset])
        {
            VTDebug.LogError("Invalid resourceName!");
            return;
        }

        if (showExclusiveLoadingGear)
            CursorManager.ShowExclusiveLoadingGear(true);
        var request = new LoadRequest(callback, showExclusiveLoadingGear, userData);
        ResourceManager.LoadAssetFromBundle(root + "/" + bundle, asset, OnPrefabLoaded, typeof(SceneObject), false, request);
    }

    /// <summary>What the resource manager calls back with; only a finished or failed load counts.</summary>
    public static void OnPrefabLoaded(
        string url, ResourceLoadEvent loadEvent, float progress, object? loadedObject, object? userData)
    {
        if (loadEvent is not (ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR) || userData is not LoadRequest request)
            return;

        SceneObject? copy = loadedObject is SceneObject template ? EngineObject.Instantiate(template) : null;
        if (request._ShowLoadingGear)
            CursorManager.ShowExclusiveLoadingGear(false);
        request._Callback?.Invoke(copy, request._UserData);
        ResourceManager.ReleaseBundleData(url);
    }

    private sealed record LoadRequest(LoadEventHandler? _Callback, bool _ShowLoadingGear, object? _UserData);
}
