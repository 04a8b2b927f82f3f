namespace ZUVoriv.Resource;

// The load screen, which covers a level change until the new level says that it is ready.
public static partial class ResourceManager
{
    public const string LOAD_PROGRESS_TASK = "LevelLoad";

    private static SceneObject? mLevelProgress
    {
        get => Own.LevelProgress;
        set => Own.LevelProgress = value;
    }

    /// <summary>Raised with the name of the level that was left; the new one is <see cref="pCurrentLevel"/>.</summary>
    public static event ResourceLoadLevelStarted? LoadLevelCompleted
    {
        add => Own.LoadLevelCompleted += value;
        remove => Own.LoadLevelCompleted -= value;
    }

    public static bool pLevelLoadingScreen => mLevelProgress != null;

    public static void AddLoadProgressTask(string inTask) => TellLoadScreen("AddTask", inTask);

    public static void UpdateLoadProgress(string inTask, float inProgress) =>
        TellLoadScreen("UpdateTask", KeyValuePair.Create(inTask, inProgress));

    /// <summary>False when a component of the screen keeps it up.</summary>
    public static bool DestroyLoadScreen()
    {
        Own.LoadLevelCompleted?.Invoke(pLastLevel);
        UnloadUnusedAssets(canGCCollect: true);
        if (mLevelProgress == null)
        {
            return true;
        }

        if (!mLevelProgress.GetComponents<ILoadScreenGate>().All(gate => gate.DestroyLoadScreen()))
        {
            return false;
        }

        ReleaseAdditiveResources();
        EngineObject.Destroy(mLevelProgress);
        mLevelProgress = null;
        return true;
    }

    private static void ShowLoadScreen()
    {
        string templateName = PlatformUtil.IsLowMemoryDevice() ? "PfUiLoadScreenLow" : "PfUiLoadScreen";
        if (mLevelProgress == null && LoadAssetFromResources(templateName) is SceneObject template)
        {
            mLevelProgress = EngineObject.Instantiate(template);
            mLevelProgress.Name = "PfUILoadScreen";
            EngineObject.KeepAcrossLevels(mLevelProgress);
        }

        AddLoadProgressTask(LOAD_PROGRESS_TASK);
        AddLoadProgressTask("CommonLevel");
    }

    private static void TellLoadScreen(string message, object argument)
    {
        if (mLevelProgress != null)
        {
            mLevelProgress.SendMessage(message, argument);
        }
    }
}
