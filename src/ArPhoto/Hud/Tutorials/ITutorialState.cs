using System.Collections;

namespace ZERezedAD;

/// <summary>One lesson, with the means that all lessons have of talking to the player.</summary>
public abstract class ITutorialState : IGameState
{
    protected static GameManager Game => GameManager.Singleton;

    protected static UI Hud => UI.Singleton;

    protected static TutorialManager Manager => TutorialManager.Singleton;

    protected static TextCollection Texts => Game.TextCollection;

    /// <summary>Whether the lesson's first step has begun.</summary>
    public bool Initialized { get; protected set; }

    public abstract void OnBegin();

    public virtual void OnUpdate(float dt)
    {
    }

    public virtual void OnLateUpdate(float dt)
    {
    }

    public virtual void OnUpdateGui()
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

    /// <summary>Runs on the mode's own routine host, so that stopping the lessons' routines never cuts it short.</summary>
    protected static void SetTutorialMessageEnabled(bool enable, string message, bool enableBackground) =>
        Utility.StartRoutine(SetTutorialMessageEnabledRoutine(enable, message, enableBackground));

    /// <summary>A message stops the round and locks the HUD until the player presses next. Hiding it ends when the
    /// message has faded and the round is running again.</summary>
    protected static IEnumerator SetTutorialMessageEnabledRoutine(bool enable, string message, bool enableBackground)
    {
        if (enable)
        {
            ShowMessage(message, enableBackground);
            return Enumerable.Empty<object>().GetEnumerator();
        }

        return HideMessageRoutine();
    }

    /// <summary>An instruction stays up, at <paramref name="position"/>, while the round runs.</summary>
    protected static void SetTutorialInstructionEnabled(bool enable, string message, Vector2 position)
    {
        if (enable)
        {
            Hud.TutorialInstruction.Text = message;
            Hud.TutorialInstructionRoot.RectTransform.AnchoredPosition = position;
        }

        Hud.EnableTutorialInstruction(enable);
    }

    /// <summary>Dims the screen and points at something; a rotation of all zeros leaves the arrow pointing up.</summary>
    protected static void SetTutorialOverlayEnabled(bool enable, Vector2 arrowPosition, Quaternion arrowRotation)
    {
        if (enable)
        {
            Hud.TutorialArrow.RectTransform.AnchoredPosition = arrowPosition;
            Hud.TutorialArrow.Transform.LocalRotation =
                arrowRotation == Utility.cZeroQuaternion ? Quaternion.Identity : arrowRotation;
        }

        Hud.EnableTutorialOverlay(enable);
    }

    /// <summary>Gives the element's pictures and words a glow of their own first, so that each pulses alone.</summary>
    protected static void SetElementHighlighted(Component element, bool highlight, bool reparentToTutorialRoot)
    {
        Hud.EnabledEmissive(element.Transform);
        Manager.SetElementHighlighted(element.Transform, highlight, reparentToTutorialRoot);
    }

    /// <summary>Interrupts the lesson to coach the player while the animal is alarmed or the player is too close.
    /// Says whether it did.</summary>
    protected static bool CheckAnimalAlert()
    {
        PlayerControl player = PlayerControl.Singleton;
        bool alarmed = player.IsAnimalAlerted(Game.TargetAnimal) || player.IsAnimalInRedZone(Game.TargetAnimal);
        if (alarmed)
        {
            Manager.CallAlertSubState();
        }

        return alarmed;
    }

    protected static void ShowMessage(string message, bool enableBackground)
    {
        Hud.TutorialMessage.Text = message;
        Game.PauseGame(0, 0, skipAnimation: false);
        Hud.EnableTutorialMessage(true, enableBackground);
        Hud.EnableTutorialInstruction(false);
    }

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

    /// <summary>An instruction so far above the middle of the screen.</summary>
    protected static void ShowInstruction(string message, float height) =>
        SetTutorialInstructionEnabled(true, message, new Vector2(0, height));

    /// <summary>Points at something, upwards unless turned by so many degrees.</summary>
    protected static void ShowOverlay(float arrowHeight, float arrowTurn) =>
        SetTutorialOverlayEnabled(true, new Vector2(0, arrowHeight), Quaternion.Euler(0, 0, arrowTurn));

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
            SetElementHighlighted(element, highlight: true, reparentToTutorialRoot: false);
        }
    }
}
