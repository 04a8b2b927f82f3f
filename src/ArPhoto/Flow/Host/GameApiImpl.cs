/*
 * Keeps the host's choices and callbacks in static state, and steers the running game on the
 * host's behalf. StartARGame stores everything, then loads the AR scene if the device supports it
 * and the 3D scene otherwise; the game reads the stored values as it starts and spawns its animal.
 * Calls that act on a running game do nothing until both the game manager and the UI exist. Events
 * and results travel back through the stored delegates, and DestroyARGame ends with the last of
 * them.
 */
using System.Collections;

namespace ZERezedAD;

/// <summary>The mode's side of the host interface: it keeps what the host gave, which outlives the mode's scenes.</summary>
public static class GameApiImpl
{
    public delegate void OnGameLoadedImpl();

    public delegate void OnGameEndImpl(bool succeed);

    public delegate void OnGameDestroyImpl();

    public delegate void OnGameEventImpl(GameEvent gameEvent, bool isARMode);

    /// <summary>
    /// GameAPI casts these to its own enum by number, so both lists must keep the same members in
    /// the same order.
    /// </summary>
    public enum GameEvent
    {
        GameStarted,
        GameSucceeded,
        GameFailedFight,
        GameFailedFlight,
        GameFailedTimeout,
        OnRetryGame,
        OnRetryGameTutorial,
        OnGiveupGame,
        OnExitGame,
        ARModeSwitched,
    }

    public static Transform? PendingAnimalPrefab { get; private set; }
    public static Transform[]? PendingFoodInventory { get; private set; }
    public static string? PendingAosARSceneName { get; private set; }
    public static string? PendingIosARSceneName { get; private set; }
    public static string? Pending3DSceneName { get; private set; }
    public static Transform? Pending3DEnvironmentPrefab { get; private set; }
    public static Difficulty? PendingDifficulty { get; private set; }
    /// <summary>
    /// Read by NewGameImpl when a round starts, and raised again by a retry that asks for the
    /// tutorial.
    /// </summary>
    public static bool PendingTutorial { get; set; }
    public static bool PendingNonARTutorial { get; set; }
    public static Dictionary<string, string> GameTextUpdates { get; private set; } = [];

    /// <summary>False when a scene of the mode is played by itself.</summary>
    public static bool IsHosted => PendingAnimalPrefab != null;

    private static OnGameLoadedImpl? OnGameLoadedDelegate { get; set; }
    private static OnGameEndImpl? OnGameEndDelegate { get; set; }
    private static OnGameDestroyImpl? OnGameDestroyDelegate { get; set; }
    private static OnGameEventImpl? OnGameEventDelegate { get; set; }

    private static bool IsRunning => GameManager.Singleton != null && UI.Singleton != null;

    public static void StartARGame(
        Transform animalPrefab,
        Transform[]? foodInventory,
        string? aosARSceneName,
        string? iosARSceneName,
        string? nonARSceneName,
        Transform? environmentPrefab,
        Difficulty difficulty,
        bool enableTutorial,
        OnGameLoadedImpl? onGameLoaded,
        OnGameEndImpl? onGameEnd,
        OnGameDestroyImpl? onGameDestroy,
        OnGameEventImpl? onGameEvent,
        LoadSceneMode loadSceneMode)
    {
        (PendingAnimalPrefab, PendingFoodInventory, Pending3DEnvironmentPrefab) =
            (animalPrefab, foodInventory, environmentPrefab);
        (PendingAosARSceneName, PendingIosARSceneName, Pending3DSceneName) = (aosARSceneName, iosARSceneName, nonARSceneName);
        // The pending values are stored before any load begins, since the game picks them up while
        // its scene starts.
        PendingDifficulty = difficulty;
        PendingTutorial = PendingNonARTutorial = enableTutorial;
        (OnGameLoadedDelegate, OnGameEndDelegate) = (onGameLoaded, onGameEnd);
        (OnGameDestroyDelegate, OnGameEventDelegate) = (onGameDestroy, onGameEvent);
        if (ArDevice.Current.Kind == ArDeviceKind.None)
        {
            GameManager.Load3DScene(loadSceneMode);
        }
        else
        {
            Utility.StartRoutine(LoadARSceneRoutine(loadSceneMode));
        }
    }

    public static void PauseARGame()
    {
        if (IsRunning)
        {
            UI.Singleton.Lock();
            // A target of 0 with no animation stops the mode's clock in one step, so the round's
            // deadline does not come nearer while the host has it paused.
            GameManager.Singleton.PauseGame(0, 0, skipAnimation: true);
        }
    }

    public static void ResumeARGame()
    {
        if (IsRunning)
        {
            GameManager.Singleton.ResumeGame(skipAnimation: true);
            UI.Singleton.Unlock();
        }
    }

    public static void EndARGame()
    {
        if (IsRunning)
        {
            // Only enters the result state; the host's end callback is invoked by the internal
            // overload that takes the outcome.
            GameManager.Singleton.StartResultState();
        }
    }

    public static void RestartARGame(bool rescanFloor)
    {
        if (!IsRunning)
        {
            return;
        }

        GameManager game = GameManager.Singleton;
        // Undoes the lock and the slow motion left by a finished round before a new scan or round
        // begins.
        UI.Singleton.Unlock();
        game.ResumeGame(skipAnimation: false);
        if (rescanFloor && game.IsARScene())
        {
            game.StartARState();
        }
        else
        {
            game.RestartGame();
        }
    }

    public static void DestroyARGame() => Utility.StartRoutine(DestroyARGameRoutine());

    public static void SetGameText(string name, string value)
    {
        // Kept even when no game is running: NewGameImpl applies the stored texts at the start of
        // each round, and a round already under way gets them at once.
        GameTextUpdates[name] = value;
        if (IsRunning && GameManager.Singleton.GameStarted)
        {
            GameManager.Singleton.TextCollection.ApplyTextUpdates();
        }
    }

    internal static void EndARGame(bool succeed)
    {
        // The slow-down and the lock come before the callback, so a host that restarts from inside
        // it has its own unlock and resume take effect last.
        GameManager.Singleton.PauseGame(0, GameManager.cPauseTimeScale, skipAnimation: false);
        UI.Singleton.Lock();
        OnGameEndDelegate?.Invoke(succeed);
    }

    /// <summary>
    /// Asks the UI for the mode, so it needs a live UI; the overload below takes the mode from its
    /// caller.
    /// </summary>
    internal static void Report(GameEvent gameEvent) => Report(gameEvent, UI.Singleton.IsARMode());

    internal static void Report(GameEvent gameEvent, bool isARMode) => OnGameEventDelegate?.Invoke(gameEvent, isARMode);

    /// <summary>The host hears of the first load only, not of a switch between the AR and 3D scenes.</summary>
    internal static void ReportLoaded()
    {
        OnGameLoadedImpl? loaded = OnGameLoadedDelegate;
        // Cleared before the call, so that a callback which starts another game can store a new
        // delegate without losing it here.
        OnGameLoadedDelegate = null;
        loaded?.Invoke();
    }

    /// <summary>A new animal from a template, at the difficulty that the host chose.</summary>
    internal static AnimalControl Spawn(Transform template)
    {
        Transform animal = EngineObject.Instantiate(template);
        // Changes the new instance and not the template, so each spawn starts from the template's
        // own values. Without a difficulty those values stand.
        PendingDifficulty?.Apply(animal);
        return animal.GetComponent<AnimalControl>()!;
    }

    internal static IEnumerator LoadARSceneRoutine(LoadSceneMode loadSceneMode)
    {
        Utility.ARSupportHandle support = Utility.IsARSupported();
        // The support check may take several frames, so the choice of scene waits for its answer.
        while (!support.Ready)
        {
            yield return null;
        }

        if (support.Supported)
        {
            Utility.LogInfo("LoadARSceneRoutine: AR supported.");
            GameManager.LoadARScene(loadSceneMode);
        }
        else
        {
            Utility.LogInfo("LoadARSceneRoutine: AR not supported. Load 3D scene instead.");
            GameManager.Load3DScene(loadSceneMode);
        }
    }

    private static IEnumerator DestroyARGameRoutine()
    {
        // Unloads only if another level would remain. The callback follows in either case, and
        // after an unload it waits until the scene has gone.
        if (Levels.Loaded.Count > 1 && IsRunning)
        {
            yield return GameManager.Singleton.IsARScene() ? GameManager.UnloadARSceneRoutine() : GameManager.Unload3DSceneRoutine();
        }

        OnGameDestroyDelegate?.Invoke();
    }

    /// <summary>Whether the animal wanders, and how far away it starts.</summary>
    public sealed class Difficulty
    {
        /// <summary>From the player to the middle of the food zone on the easiest level.</summary>
        private const float EasyThrow = 3.5f;

        /// <summary>
        /// A positive distance from the caller wins; otherwise it is worked out from the template's
        /// settings. With neither, it becomes -1, which Apply ignores, so the animal keeps its own
        /// spawn distance.
        /// </summary>
        private Difficulty(Transform animalPrefab, float distance, Func<AnimalSettings, float> fromSettings)
        {
            AnimalSettings? settings = animalPrefab.GetComponentInChildren<AnimalSettings>(includeInactive: true);
            MaxDistanceFromPlayer = distance > 0 ? distance : settings != null ? fromSettings(settings) : -1;
        }

        public bool Stationary { get; set; }

        /// <summary>Replaces the animal's spawn distance when above 0.</summary>
        public float MaxDistanceFromPlayer { get; set; }

        public static Difficulty Easy(Transform animalPrefab, float maxDistanceFromPlayer) =>
            new(animalPrefab, maxDistanceFromPlayer, EasyDistance) { Stationary = true };

        /// <summary>
        /// Half the animal's own distance, but never nearer than the easy level. With zone radii of
        /// 1 and 3 the easy distance is 5.5, so a spawn distance of 12 gives 6, while 8 would give
        /// 4 and is raised to 5.5.
        /// </summary>
        public static Difficulty Medium(Transform animalPrefab, float maxDistanceFromPlayer) => new(
            animalPrefab, maxDistanceFromPlayer,
            settings => MathF.Max(settings.SpawnDistanceFromPlayer / 2, EasyDistance(settings)));

        public static Difficulty Hard(Transform animalPrefab, float maxDistanceFromPlayer) =>
            new(animalPrefab, maxDistanceFromPlayer, settings => settings.SpawnDistanceFromPlayer);

        public void Apply(Transform animalInstance)
        {
            // Only ever switches wandering off; when Stationary is false, the instance keeps
            // whatever its template says.
            if (Stationary && animalInstance.GetComponentInChildren<IdleMind>() is { } idle)
            {
                idle.Stationary = true;
            }

            if (MaxDistanceFromPlayer > 0 && animalInstance.GetComponentInChildren<AnimalSettings>() is { } settings)
            {
                settings.SpawnDistanceFromPlayer = MaxDistanceFromPlayer;
            }
        }

        /// <summary>
        /// The middle of the ring between the two radii, plus the throw: radii of 1 and 3 give 2 +
        /// 3.5 = 5.5.
        /// </summary>
        private static float EasyDistance(AnimalSettings settings) =>
            (settings.FoodZoneInnerRadius + settings.FoodZoneOuterRadius) / 2 + EasyThrow;
    }
}
