namespace ZERezedAD;

public sealed partial class UI
{
    public const float cFadeDuration = 0.25f;

    private readonly Dictionary<CanvasGroup, Utility.FloatRoutine> mFades = [];

    private CanvasGroup[] Controls => [BaseUI, GameUI, DebugUI, StartAR, PhotoPanelRoot, ZoomRoot, FeedRoot, FoodPanel];

    public static void SetCanvasGroupLocked(CanvasGroup cg, bool locked) => cg.Interactable = cg.CatchesPointer = !locked;

    public static bool IsCanvasGroupEnabled(CanvasGroup cg) => cg.Interactable && cg.CatchesPointer;

    public static bool IsImageEnabled(Image image) => image.CatchesPointer;

    public void SetImageEnabled(Image image, bool enable, bool skipFading)
    {
        if (IsImageEnabled(image) != enable)
        {
            image.CatchesPointer = enable;
            image.FadeTo(enable ? 1 : 0, skipFading ? 0 : cFadeDuration);
        }
    }

    public void SetCanvasGroupEnabled(CanvasGroup cg, bool enable) =>
        SetCanvasGroupEnabled(cg, enable, mFades[cg], skipFading: false);

    /// <summary>Safe to repeat every frame: when the last fade through <paramref name="fadeContext"/> had the same
    /// target, it is left alone.</summary>
    public static void SetCanvasGroupEnabled(CanvasGroup cg, bool enable, Utility.FloatRoutine fadeContext, bool skipFading)
    {
        SetCanvasGroupLocked(cg, !enable);
        if (skipFading || fadeContext.TargetValue != (enable ? 1 : 0))
        {
            SetCanvasGroupVisible(cg, enable, fadeContext, skipFading);
        }
    }

    public void SetCanvasGroupVisible(CanvasGroup cg, bool visible) =>
        SetCanvasGroupVisible(cg, visible, mFades[cg], skipFading: false);

    /// <summary>Fades the alpha only; a new fade always replaces the last.</summary>
    public static void SetCanvasGroupVisible(CanvasGroup cg, bool visible, Utility.FloatRoutine fadeContext, bool skipFading)
    {
        float target = visible ? 1 : 0;
        if (skipFading)
        {
            Utility.StopRoutine(fadeContext.Routine);
            (cg.Alpha, fadeContext.TargetValue) = (target, target);
        }
        else
        {
            Utility.CrossFadeFloat(cg, cg.Alpha, target, cFadeDuration, alpha => cg.Alpha = alpha, fadeContext);
        }
    }

    /// <summary>Makes the controls deaf, without changing how they look.</summary>
    public void Lock()
    {
        // An unlock just before this would otherwise undo it at the next update.
        mPendingState = mPendingState == mState ? null : mPendingState;
        Array.ForEach([.. Controls, TutorialMessageRoot], group => SetCanvasGroupLocked(group, true));
        SetJoystickActive(false);
    }

    public void Unlock()
    {
        mPendingState ??= mState;
        RefreshJoystick();

        // An open bag takes drags again; its interactability waits for the bag to be opened anew.
        if (BagOpened)
        {
            FoodPanel.CatchesPointer = true;
        }
    }

    /// <summary>Stops the fades of the controls; those of the messages and the tutorial's layers run on.</summary>
    public new void StopAllRoutines() => Array.ForEach(Controls, group => Utility.StopRoutine(mFades[group].Routine));

    /// <summary>Whether the group is visible or on its way there.</summary>
    private bool IsShowing(CanvasGroup cg) => mFades[cg].TargetValue == 1;

    private void HideAllGroups()
    {
        CanvasGroup[] tutorial = [TutorialMessageRoot, TutorialInstructionRoot, TutorialOverlayRoot, TutorialCheatButton];
        foreach (CanvasGroup group in Controls.Concat([Countdown, MessageBox, InstantMessage, .. tutorial]))
        {
            mFades[group] = new Utility.FloatRoutine();
            group.Alpha = 0;
            SetCanvasGroupLocked(group, true);
        }
    }
}
