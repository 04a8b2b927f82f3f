/*
 * Starts the mode through GameAPI and follows it by callbacks. A derived class draws its menu in
 * OnDebugGui and calls Launch; when the round ends, OnGameEnd calls Leave, and OnGameDestroy
 * brings back the orientation and the launcher's camera. IsGameRunning is true from Launch to
 * OnGameDestroy, so an override of Leave must still lead to the base method.
 */
namespace ZERezedAD;

/// <summary>For developers: a scene that launches the mode as a host would, and logs what comes back.</summary>
public abstract class TestLauncher : Component, IDebugPanel
{
    public Transform[] FoodInventory = [];
    public Transform? EnvironmentPrefab;
    public string AosARSceneName = GameManager.DefaultAosScene;
    public string IosARSceneName = GameManager.DefaultIosScene;
    public string NonARSceneName = GameManager.Default3DScene;

    private Camera? mCamera;
    private ScreenOrientation mLastOrientation;

    protected bool IsGameRunning { get; private set; }

    public abstract void OnDebugGui(DebugGui gui);

    protected override void OnStart()
    {
        // Taken before a launch, because the mode's scene is added to this one and may bring a
        // main camera of its own.
        mCamera = Camera.Main;
        DebugGui.Show(this);
    }

    /// <summary>
    /// The old orientation is read before portrait is set, since the right side of the tuple is
    /// evaluated first.
    /// </summary>
    protected void Launch(Transform animal, GameAPI.Difficulty difficulty, bool tutorial)
    {
        (mLastOrientation, Screen.Orientation) = (Screen.Orientation, ScreenOrientation.Portrait);
        // Comes before the start, so that the menu and this camera are already off if a callback
        // arrives at once.
        SetRunning(true);
        GameAPI.StartARGame(
            animal,
            FoodInventory,
            AosARSceneName,
            IosARSceneName,
            NonARSceneName,
            EnvironmentPrefab,
            difficulty,
            tutorial,
            OnGameLoaded,
            OnGameEnd,
            OnGameDestroy,
            (gameEvent, isARMode) => Log.Info($"OnGameEvent: {gameEvent}{(isARMode ? " (AR mode)" : " (Non-AR mode)")}"),
            LoadSceneMode.Additive);
    }

    protected virtual void OnGameLoaded() => Log.Info(nameof(OnGameLoaded));

    protected virtual void Leave() => GameAPI.DestroyARGame();

    private void OnGameEnd(bool succeed)
    {
        Log.Info($"OnGameEnd: {(succeed ? "succeed" : "fail")}");
        Leave();
    }

    private void OnGameDestroy()
    {
        Log.Info(nameof(OnGameDestroy));
        Screen.Orientation = mLastOrientation;
        SetRunning(false);
    }

    private void SetRunning(bool running)
    {
        IsGameRunning = running;
        if (mCamera != null)
        {
            mCamera.SceneObject.SetActive(!running);
        }
    }
}
