namespace ZERezedAD;

/// <summary>The host's whole view of the photo mode. Results come back only through the callbacks.</summary>
public static class GameAPI
{
    private static OnGameEvent? mOnGameEvent;

    public delegate void OnGameLoaded();

    /// <summary>Called after every round, so more than once when the host restarts.</summary>
    public delegate void OnGameEnd(bool succeed);

    public delegate void OnGameDestroy();

    public delegate void OnGameEvent(GameEvent gameEvent, bool isARMode);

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

    /// <summary>A scene name left out takes its default. The scene's bundle must be loaded already.</summary>
    public static void StartARGame(
        Transform animalPrefab,
        Transform[]? foodInventory,
        string? aosARSceneName,
        string? iosARSceneName,
        string? nonARSceneName,
        Transform? environmentPrefab,
        Difficulty difficulty,
        bool enableTutorial,
        OnGameLoaded? onGameLoaded,
        OnGameEnd? onGameEnd,
        OnGameDestroy? onGameDestroy,
        OnGameEvent? onGameEvent,
        LoadSceneMode loadSceneMode)
    {
        mOnGameEvent = onGameEvent;
        GameApiImpl.StartARGame(
            animalPrefab,
            foodInventory,
            aosARSceneName,
            iosARSceneName,
            nonARSceneName,
            environmentPrefab,
            difficulty.DifficultyImpl,
            enableTutorial,
            () => onGameLoaded?.Invoke(),
            succeed => onGameEnd?.Invoke(succeed),
            () => onGameDestroy?.Invoke(),
            OnGameEventDelegate,
            loadSceneMode);
    }

    public static void PauseARGame() => GameApiImpl.PauseARGame();

    public static void ResumeARGame() => GameApiImpl.ResumeARGame();

    public static void EndARGame() => GameApiImpl.EndARGame();

    public static void RestartARGame(bool rescanFloor) => GameApiImpl.RestartARGame(rescanFloor);

    public static void DestroyARGame() => GameApiImpl.DestroyARGame();

    /// <summary>Replaces the text of the <see cref="TextCollection"/> field of that name.</summary>
    public static void SetGameText(string name, string value) => GameApiImpl.SetGameText(name, value);

    private static void OnGameEventDelegate(GameApiImpl.GameEvent gameEvent, bool isARMode) =>
        mOnGameEvent?.Invoke((GameEvent)gameEvent, isARMode);

    /// <summary>How hard a round is. A distance of 0 or less is worked out from the animal's settings.</summary>
    public sealed class Difficulty
    {
        private Difficulty(GameApiImpl.Difficulty difficulty) => DifficultyImpl = difficulty;

        public bool Stationary
        {
            get => DifficultyImpl.Stationary;
            set => DifficultyImpl.Stationary = value;
        }

        public float MaxDistanceFromPlayer
        {
            get => DifficultyImpl.MaxDistanceFromPlayer;
            set => DifficultyImpl.MaxDistanceFromPlayer = value;
        }

        internal GameApiImpl.Difficulty DifficultyImpl { get; }

        public static Difficulty Easy(Transform animalPrefab, float maxDistanceFromPlayer) =>
            new(GameApiImpl.Difficulty.Easy(animalPrefab, maxDistanceFromPlayer));

        public static Difficulty Medium(Transform animalPrefab, float maxDistanceFromPlayer) =>
            new(GameApiImpl.Difficulty.Medium(animalPrefab, maxDistanceFromPlayer));

        public static Difficulty Hard(Transform animalPrefab, float maxDistanceFromPlayer) =>
            new(GameApiImpl.Difficulty.Hard(animalPrefab, maxDistanceFromPlayer));
    }
}
