/*
 * Starts a tutorial once its progress and the money are ready, and turns three buttons into things
 * its steps can wait for: a move of the keeper, a message and a rise of the chore's count.
 */
using System.Collections;
using ZUVoriv.Currency;
using ZUVoriv.Startup;
using ZUVoriv.UI;
using ZUVoriv.User;

/// <summary>A developer's screen that starts a step tutorial and gives its steps something to wait for.</summary>
public sealed class UITutorialTrial : UI
{
    public TutorialManager _Tutorial = null!;
    public ObjectStatus _TutorialStatus = null!;
    public TutorialTrialChore _Sweeping = null!;
    public Transform _Keeper = null!;

    /// <summary>How far one click takes the keeper.</summary>
    public Vector3 _Stride;

    protected override void OnStart()
    {
        base.OnStart();
        UserInfo.Init();
        Money.Init();
        StartRoutine(ShowWhenReady());
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        switch (widget.Name)
        {
            case "BtnWalk":
                _Keeper.Position += _Stride;
                break;
            // The tutorial destroys its object when it ends, so the bell must do nothing after
            // that.
            case "BtnBell" when _Tutorial != null:
                _Tutorial.TutorialManagerAsyncMessage("Bell");
                break;
            case "BtnSweep":
                _Sweeping.pDone++;
                break;
        }
    }

    private IEnumerator ShowWhenReady()
    {
        // The tutorial sets the status on its object after taking up the saved step. Shown
        // earlier, it would begin at step 0, because a running tutorial no longer loads its step.
        yield return Wait.Until(() => _TutorialStatus.pIsReady && Money.pIsReady);
        _Tutorial.ShowTutorial();
    }
}
