namespace ZERezedAD;

/// <summary>Asks whether the player wants to leave.</summary>
public sealed class BackEventHandler : TapHandler
{
    protected override void OnTap()
    {
        TextCollection texts = Game.TextCollection;
        Hud.MessageBox2(
            texts.MessageBoxExitMessage, texts.MessageBoxExitYesButton, texts.MessageBoxExitNoButton, OnQuit, OnResume,
            hasTutorialOption: false);
        Game.PauseForMessageBox();
        Events.OnUITap();
    }

    private static void OnResume()
    {
        Game.ResumeGame(skipAnimation: false);
        Events.OnUITap();
    }

    private static void OnQuit()
    {
        OnResume();

        // The clock only slows behind the box, so the photo may have been taken meanwhile.
        if (Game.IsShowingResult())
        {
            return;
        }

        GameApiImpl.Report(GameApiImpl.GameEvent.OnExitGame);
        if (GameApiImpl.IsHosted)
        {
            GameApiImpl.EndARGame();
        }
        else
        {
            Game.EndGame();
        }
    }
}
