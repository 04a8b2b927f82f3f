/*
 * Fetches a level's bundle through LoadAdditive, then loads its scene from the callback. The
 * level's name waits in mLevelAdditiveToLoad, which the callback reads and then empties, ending
 * pLevelAdditiveLoading.
 */
namespace ZUVoriv.Resource;

// Levels loaded on top of the current one. Their bundles stay until the next load screen goes.
public static partial class ResourceManager
{
    private static string mLevelAdditiveToLoad
    {
        get => Own.LevelAdditiveToLoad;
        set => Own.LevelAdditiveToLoad = value;
    }

    public static bool pLevelAdditiveLoading => mLevelAdditiveToLoad.Length > 0;

    public static void LoadLevelAdditive(string levelName, object? inUserData = null)
    {
        mLevelAdditiveToLoad = levelName;
        LoadAdditive("RS_DATA/" + levelName, LoadLevelAdditiveCallback, inUserData);
    }

    public static object? LoadAdditive(string inURL, ResourceEventHandler? inCallback, object? inUserData = null)
    {
        string url = FormatBundleURL(inURL);
        // A record whose release was postponed goes back to the loaded list, so that it is in one
        // list only and the lookup after Load can find it.
        if (mLastAdditiveResources.FindNode(url) is { } postponed)
        {
            mLastAdditiveResources.Remove(postponed);
            mLoadedResources.Add(postponed);
        }

        object? content = Load(url, inCallback, inUserData: inUserData);
        // Marked after Load, when a record made by that call can be found; if there is none,
        // nothing is marked.
        mLoadedResources.FindNode(url)?.pAdditive = true;
        return content;
    }

    private static void LoadLevelAdditiveCallback(
        string url, ResourceLoadEvent loadEvent, float progress, object? bundle, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.PROGRESS)
        {
            // Progress must leave the name alone, since the final event still needs it.
            return;
        }

        if (loadEvent == ResourceLoadEvent.COMPLETE && Levels.CanLoad(mLevelAdditiveToLoad))
        {
            Levels.Load(mLevelAdditiveToLoad, additive: true);
        }
        else
        {
            VTDebug.LogError("Loading Additive level " + mLevelAdditiveToLoad + " failed", LOG_PRIORITY);
        }

        // Emptied after success and failure alike, or the additive load would seem to go on.
        mLevelAdditiveToLoad = "";
    }
}
