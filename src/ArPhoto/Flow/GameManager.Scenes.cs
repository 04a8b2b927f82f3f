/*
 * Swaps the AR and 3D scenes of the mode, and unloads them for the host. Loading first fades the
 * UI out, removes the recorded scene if the new one is to sit beside other levels, then records
 * and activates the new scene before reporting it. The recorded scene is static, so it survives
 * the component that set it, and it is read through RecordedScene, which treats an unloaded level
 * as none.
 */
using System.Collections;

namespace ZERezedAD;

// These routines run on the persistent host, since they outlive the scene that they load or unload.
public sealed partial class GameManager
{
    public const string DefaultAosScene = "ARPhotoAos";
    public const string DefaultIosScene = "ARPhotoIos";
    public const string Default3DScene = "ARPhoto3D";

    private const float FadeOutTime = 0.5f;

    private static Level? mActiveScene;

    private static Level? RecordedScene => mActiveScene is { IsLoaded: true } ? mActiveScene : null;

    /// <summary>
    /// Any device kind other than iOS takes the Android name.
    /// </summary>
    private static string ARSceneName => ArDevice.Current.Kind == ArDeviceKind.Ios
        ? GameApiImpl.PendingIosARSceneName ?? DefaultIosScene
        : GameApiImpl.PendingAosARSceneName ?? DefaultAosScene;

    private static string NonARSceneName => GameApiImpl.Pending3DSceneName ?? Default3DScene;

    public static void LoadARScene(LoadSceneMode loadSceneMode) => Utility.StartRoutine(LoadScene(ARSceneName, loadSceneMode));

    public static void Load3DScene(LoadSceneMode loadSceneMode) =>
        Utility.StartRoutine(LoadScene(NonARSceneName, loadSceneMode));

    public static void UnloadARScene() => UnloadARSceneRoutine();

    public static void Unload3DScene() => Unload3DSceneRoutine();

    /// <summary>Unloads on the persistent host; the routine returned ends when the scene has gone.</summary>
    public static Routine UnloadARSceneRoutine() => Utility.StartRoutine(UnloadScene(ARSceneName));

    public static Routine Unload3DSceneRoutine() => Utility.StartRoutine(UnloadScene(NonARSceneName));

    private static IEnumerator LoadScene(string sceneName, LoadSceneMode loadSceneMode)
    {
        // With a host level and the mode's scene loaded, the count is 2, so the old scene is
        // unloaded and the new one added. When the mode's scene is the only level, the load
        // replaces it instead.
        bool additive = loadSceneMode == LoadSceneMode.Additive && (RecordedScene is null || Levels.Loaded.Count > 1);
        yield return additive && RecordedScene is { } old ? UnloadScene(old.Name) : FadeOut();

        Operation load = Levels.Load(sceneName, additive);
        load.Completed += _ => OnSceneLoaded(sceneName);
        yield return load;

        Utility.LogInfo($"GameManager: Loaded scene \"{sceneName}\"");
        GameApiImpl.ReportLoaded();
        GameEventManager.Singleton.OnGameLoaded();
    }

    /// <summary>Runs before the scene starts, so that whatever it spawns belongs to it and not to the host's level.</summary>
    private static void OnSceneLoaded(string sceneName) => Levels.Active = mActiveScene = Levels.Find(sceneName)!;

    private static IEnumerator UnloadScene(string sceneName)
    {
        // Fetched before the unload, because the event is raised after the scene has gone.
        GameEventManager events = GameEventManager.Singleton;
        yield return FadeOut();

        // Stops UI routines before their scene disappears. There may be no UI at all, hence the
        // check.
        if (UI.Singleton != null)
        {
            UI.Singleton.StopAllRoutines();
        }

        if (Levels.Find(sceneName) is { } scene)
        {
            yield return Levels.Unload(scene);
            Utility.LogInfo($"GameManager: Unloaded scene \"{sceneName}\"");
            events.OnGameUnloaded();
        }
    }

    private static IEnumerator FadeOut()
    {
        if (UI.Singleton != null)
        {
            UI.Singleton.SetState(UI.State.None);
        }

        yield return Wait.Seconds(FadeOutTime);
    }
}
