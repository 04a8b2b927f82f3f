using System.Collections;

namespace ZERezedAD;

/// <summary>One lesson, with the means that all lessons have of talking to the player.</summary>
public abstract class ITutorialState : IGameState
{
    protected static GameManager Game => GameManager.Singleton;

    protected static UI Hud => UI.Singleton;

    protected static TutorialManager Manager => TutorialManager.Singleton;

    protected static TextCollection Texts => Game.TextCollection;

    public abstract void OnBegin();

    public virtual void OnUpdate(float dt)
    {
    }

    public virtual void OnLateUpdate(float dt)
    {
    }

    public virtual void OnEnd()
    {
    }

    public virtual void OnReturn(IGameState subState)
    {
    }

    /// <summary>The player pressed the next button.</summary>
    public virtual void NextState()
    {
    }

    /// <summary>The HUD has applied a state.</summary>
    public virtual void Refresh() => OnBegin();

    public virtual void OnCheat()
    {
    }

    /// <summary>A message stops the round and locks the HUD until the player presses next.</summary>
    protected static void ShowMessage(string message, bool enableBackground)
    {
        Hud.TutorialMessage.Text = message;
        Game.PauseGame(0, 0, skipAnimation: false);
        Hud.EnableTutorialMessage(true, enableBackground);
        Hud.EnableTutorialInstruction(false);
    }

    /// <summary>Ends when the message has faded and the round is running again.</summary>
    protected static IEnumerator HideMessageRoutine()
    {
        CanvasGroup panel = Hud.TutorialMessageRoot;
        if (panel.Alpha <= 0 && !UI.IsCanvasGroupEnabled(panel))
        {
            yield break;
        }

        Hud.EnableTutorialMessage(false, enableBackground: true);
        while (panel.Alpha > 0 && !UI.IsCanvasGroupEnabled(panel))
        {
            yield return null;
        }

        Game.ResumeGame(skipAnimation: false);
    }

    /// <summary>An instruction stays up, so far above the middle of the screen, while the round runs.</summary>
    protected static void ShowInstruction(string message, float height)
    {
        Hud.TutorialInstruction.Text = message;
        Hud.TutorialInstructionRoot.RectTransform.AnchoredPosition = new Vector2(0, height);
        Hud.EnableTutorialInstruction(true);
    }

    /// <summary>Dims the screen and points at something, upwards unless turned.</summary>
    protected static void ShowOverlay(float arrowHeight, float arrowTurn)
    {
        Hud.TutorialArrow.RectTransform.AnchoredPosition = new Vector2(0, arrowHeight);
        Hud.TutorialArrow.Transform.LocalEulerAngles = new Vector3(0, 0, arrowTurn);
        Hud.EnableTutorialOverlay(true);
    }

    protected static void HideGuidance()
    {
        Manager.DisableAllHighlights();
        Hud.EnableTutorialOverlay(false);
        Hud.EnableTutorialInstruction(false);
        Hud.EnableTutorialCheatButton(false);
    }

    protected static void Highlight(Component? element)
    {
        if (element != null)
        {
            Manager.EnableHighlight(element.Transform, reparentToTutorialRoot: false);
        }
    }
}
