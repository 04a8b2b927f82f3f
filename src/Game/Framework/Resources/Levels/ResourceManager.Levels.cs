using System.Collections;
using ZUVoriv.Audio;
using ZUVoriv.Product;
using ZUVoriv.Service;

namespace ZUVoriv.Resource;

// A level change, in order: release the old level, pass through "Transition", fetch the scene bundle, load the scene.
public static partial class ResourceManager
{
    private const string SceneRoot = "RS_SCENE/";
    private const string DownloadError = "***************** Error downloading ****************";

    /// <summary>Spares the level one reload after the game comes back from the background.</summary>
    public static bool mForceDisableLevelReload
    {
        get => Own.ForceDisableLevelReload;
        set => Own.ForceDisableLevelReload = value;
    }

    private static string? mCurrentLevel
    {
        get => Own.CurrentLevel;
        set => Own.CurrentLevel = value;
    }

    private static bool mLoadingLevel
    {
        get => Own.LoadingLevel;
        set => Own.LoadingLevel = value;
    }

    // Scene bundles are held here and not in the loaded list. The second is the previous level's, or a preloaded one.
    private static ResourceRecord? mCurrentLevelResource
    {
        get => Own.CurrentLevelResource;
        set => Own.CurrentLevelResource = value;
    }

    private static ResourceRecord? mLastLevelResource
    {
        get => Own.LastLevelResource;
        set => Own.LastLevelResource = value;
    }

    /// <summary>Raised with the name of the level that is coming.</summary>
    public static event ResourceLoadLevelStarted? LoadLevelStarted
    {
        add => Own.LoadLevelStarted += value;
        remove => Own.LoadLevelStarted -= value;
    }

    /// <summary>Changes when the new scene starts to load, not when it is there.</summary>
    public static string pCurrentLevel => mCurrentLevel ??= Levels.Active.Name;
    public static string pLastLevel
    {
        get => Own.LastLevel;
        private set => Own.LastLevel = value;
    }

    public static string pLevelToLoad
    {
        get => Own.LevelToLoad;
        private set => Own.LevelToLoad = value;
    }

    public static bool pLevelLoading => pLevelToLoad.Length > 0;
    public static bool pIsTransition
    {
        get => Own.IsTransition;
        private set => Own.IsTransition = value;
    }

    public static bool pForceDisableLevelReload { get => mForceDisableLevelReload; set => mForceDisableLevelReload = value; }

    /// <summary>Starts a level change behind the load screen; ignored while one is under way.</summary>
    public static void LoadLevel(string inLevel)
    {
        if (pLevelLoading)
        {
            return;
        }

        SoundChannel.KillAll();
        pLevelToLoad = inLevel;
        ShowLoadScreen();
        LoadLevelReal(inLevel);
    }

    public static void LoadLevelReal(string inLevel)
    {
        VTDebug.Assert(pLevelToLoad == inLevel, "Level to load does not match what is passed to LoadLevelReal!");
        Own.LoadLevelStarted?.Invoke(inLevel);
        ReleaseResources(inPostponeAdditiveRelease: true);
        WWWAsync.KillAsyncLoads();
        RememberLevelLeftFor(inLevel);
        pIsTransition = true;
        Levels.Load("Transition");
    }

    /// <summary>Called by the transition scene when it starts, once nothing of the old level is on show.</summary>
    public static void ProcessTransitionLevel()
    {
        VTDebug.Assert(pLevelLoading, "Level to load is null when calling ProcessTransitionLevel!");
        mLastLevelResource?.Release(forceRelease: true);
        mCurrentLevelResource?.Release(forceRelease: true);
        mLastLevelResource = null;
        mCurrentLevelResource = null;
        UnloadUnusedAssets(canGCCollect: true);
    }

    /// <summary>Called by the transition scene when it is done.</summary>
    public static void TransitionToLevel()
    {
        pIsTransition = false;
        ProcessLoadLevel(pLevelToLoad);
    }

    public static void ProcessLoadLevel(string inLevel)
    {
        ReleaseResources(inPostponeAdditiveRelease: true);
        string url = SceneRoot + inLevel.ToLowerInvariant();
        if (ProductConfig.pNonBundledLevels.Contains(inLevel))
        {
            ReplaceLevelResource(null);
            ProcessLevelLoad(inLevel);
        }
        else if (TakeHeldLevelResource(url) is { } held)
        {
            if (held.pIsLoading)
            {
                VTDebug.LogError("ERROR: Attempting to load a level that is still loading from a preload: " + url, LOG_PRIORITY);
            }

            LoadLevelFrom(held, inLevel);
        }
        else
        {
            FetchLevel(url, inLevel);
        }
    }

    public static void ProcessLevelLoad(string inLevel)
    {
        if (!Levels.CanLoad(inLevel))
        {
            AbandonLevelChange(inLevel);
            return;
        }

        UpdateLoadProgress(LOAD_PROGRESS_TASK, 1);
        RememberLevelLeftFor(inLevel);
        mCurrentLevel = inLevel;
        WWWAsync.KillAsyncLoads();
        mLoadingLevel = true;
        AsyncMonitor.pInstance.AddTarget(Levels.Load(inLevel), inLevel, LoadLevelAsyncCallback);
    }

    /// <summary>Drops the scene bundle's file data; the loaded scene keeps its objects.</summary>
    public static void UnloadSceneData()
    {
        if (mCurrentLevelResource?.pResource is Bundle bundle)
        {
            bundle.Unload(withAssets: false);
            UnloadUnusedAssets(canGCCollect: true);
        }
        else if (mCurrentLevelResource != null)
        {
            VTDebug.LogError("Could not unload scene data.");
        }
    }

    public static IEnumerator WaitAndUnload()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        UnloadSceneData();
    }

    /// <summary>Fetches a level's bundle ahead of use. It is held until the next preload or level change.</summary>
    public static object? PreloadLevel(string inLevel, ResourceEventHandler? inCallback)
    {
        string url = SceneRoot + inLevel;
        if (mCurrentLevelResource is { pIsLoading: true } && mCurrentLevelResource.pURL == url)
        {
            VTDebug.LogError("ERROR: Attempting to preload a level that is still loading: " + url);
            mCurrentLevelResource.AddCallback(inCallback);
            return null;
        }

        ResourceRecord? held = Holds(mLastLevelResource, url) ? mLastLevelResource
            : Holds(mCurrentLevelResource, url) ? mCurrentLevelResource
            : null;
        if (held == null)
        {
            mLastLevelResource?.Release(forceRelease: false);
            mLastLevelResource = new BundleResource(url, inCallback);
            mLastLevelResource.Load();
        }
        else if (held.pIsLoading)
        {
            held.AddCallback(inCallback);
        }
        else
        {
            inCallback?.Invoke(url, ResourceLoadEvent.COMPLETE, 1, held.pResource, null);
        }

        return held?.pResource;
    }

    /// <summary>A record whose download failed or whose bundle has been unloaded does not hold its level.</summary>
    private static bool Holds(ResourceRecord? record, string url) =>
        record?.pURL == url && (record.pIsLoading || EngineObject.IsAlive(record.pResource));

    private static void RememberLevelLeftFor(string nextLevel)
    {
        if (pCurrentLevel != nextLevel)
        {
            pLastLevel = pCurrentLevel;
        }
    }

    private static ResourceRecord? TakeHeldLevelResource(string url)
    {
        if (!Holds(mCurrentLevelResource, url) && Holds(mLastLevelResource, url))
        {
            (mCurrentLevelResource, mLastLevelResource) = (mLastLevelResource, mCurrentLevelResource);
        }

        return Holds(mCurrentLevelResource, url) ? mCurrentLevelResource : null;
    }

    private static void ReplaceLevelResource(ResourceRecord? record)
    {
        mLastLevelResource?.Release(forceRelease: true);
        mLastLevelResource = mCurrentLevelResource;
        mCurrentLevelResource = record;
    }

    /// <summary>A record that a prefetch or a plain request has made for the scene bundle is taken over.</summary>
    private static void FetchLevel(string url, string level)
    {
        UpdateLoadProgress(LOAD_PROGRESS_TASK, 0.01f);
        if (mLoadedResources.FindNode(url) is { } requested && mLoadedResources.Remove(requested) && Holds(requested, url))
        {
            requested.pDontDestroy = false;
            requested.pDownloadOnly = false;
            ReplaceLevelResource(requested);
            LoadLevelFrom(requested, level);
        }
        else
        {
            var record = new BundleResource(url, LoadLevelCallback);
            ReplaceLevelResource(record);
            record.Load();
        }
    }

    private static void LoadLevelFrom(ResourceRecord record, string level)
    {
        if (record.pIsLoading)
        {
            record.AddCallback(LoadLevelCallback);
        }
        else
        {
            ProcessLevelLoad(level);
        }
    }

    private static void LoadLevelCallback(
        string url, ResourceLoadEvent loadEvent, float progress, object? bundle, object? userData)
    {
        switch (loadEvent)
        {
            case ResourceLoadEvent.PROGRESS:
                UpdateLoadProgress(LOAD_PROGRESS_TASK, progress);
                break;
            case ResourceLoadEvent.COMPLETE:
                ProcessLevelLoad(pLevelToLoad);
                break;
            case ResourceLoadEvent.ERROR:
                AbandonLevelChange(url);
                break;
        }
    }

    private static void LoadLevelAsyncCallback(
        string level, ResourceLoadEvent loadEvent, float progress, object? content, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.COMPLETE)
        {
            pLevelToLoad = "";
            mLoadingLevel = false;
            UnloadSceneData();
        }
    }

    /// <summary>The transition scene and the load screen stay, and another level may be asked for.</summary>
    private static void AbandonLevelChange(string culprit)
    {
        VTDebug.LogError(DownloadError + culprit, LOG_PRIORITY);
        pLevelToLoad = "";
    }
}
