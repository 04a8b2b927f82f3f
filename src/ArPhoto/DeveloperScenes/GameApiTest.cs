namespace ZERezedAD;

/// <summary>For developers: one button that starts the mode, with its tutorial, on medium difficulty.</summary>
public sealed class GameApiTest : TestLauncher
{
    public Transform AnimalPrefab = null!;

    /// <summary>Tries the host's other calls in place of the tutorial: a pause, and a wait before leaving.</summary>
    public bool TestsPausing;

    public override void OnDebugGui(DebugGui gui)
    {
        if (!IsGameRunning && gui.Button(new Rect(Screen.Width / 2 - 75, Screen.Height - 200, 150, 100), "Start AR Game"))
        {
            Launch(AnimalPrefab, GameAPI.Difficulty.Medium(AnimalPrefab, -1), tutorial: !TestsPausing);
        }
    }

    protected override void OnGameLoaded()
    {
        base.OnGameLoaded();
        if (TestsPausing)
        {
            GameAPI.PauseARGame();
            CallLater(nameof(Resume), 2);
        }
    }

    protected override void Leave() => CallLater(nameof(DestroyGame), TestsPausing ? 1 : 0);

    private void Resume()
    {
        GameAPI.ResumeARGame();
        Log.Info("OnGameStarted.");
    }

    private void DestroyGame() => base.Leave();
}
