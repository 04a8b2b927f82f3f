namespace ZUVoriv.Resource;

// Levels loaded on top of the current one. Their bundles stay until the next load screen goes.
public static partial class ResourceManager
{
    public static bool pLevelAdditiveLoading => Own.LevelAdditiveToLoad.Length > 0;

    public static void LoadLevelAdditive(string levelName, object? inUserData = null)
    {
        Own.LevelAdditiveToLoad = levelName;
        LoadAdditive("RS_DATA/" + levelName, LoadLevelAdditiveCallback, inUserData);
    }

    public static object? LoadAdditive(string inURL, ResourceEventHandler? inCallback, object? inUserData = null)
    {
        string url = FormatBundleURL(inURL);
        if (Own.LastAdditiveResources.FindNode(url) is { } postponed)
        {
            Own.LastAdditiveResources.Remove(postponed);
            Own.LoadedResources.Add(postponed);
        }

        object? content = Load(url, inCallback, inUserData: inUserData);
        Own.LoadedResources.FindNode(url)?.pAdditive = true;
        return content;
    }

    private static void LoadLevelAdditiveCallback(
        string url, ResourceLoadEvent loadEvent, float progress, object? bundle, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.PROGRESS)
        {
            return;
        }

        if (loadEvent == ResourceLoadEvent.COMPLETE && Levels.CanLoad(Own.LevelAdditiveToLoad))
        {
            Levels.Load(Own.LevelAdditiveToLoad, additive: true);
        }
        else
        {
            VTDebug.LogError("Loading Additive level " + Own.LevelAdditiveToLoad + " failed", LOG_PRIORITY);
        }

        Own.LevelAdditiveToLoad = "";
    }
}
