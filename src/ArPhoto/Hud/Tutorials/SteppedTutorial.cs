using System.Collections;

namespace ZERezedAD;

/// <summary>A lesson of numbered steps, the first of which stands for none and the last for its end.</summary>
public abstract class SteppedTutorial<TState> : ITutorialState where TState : struct, Enum
{
    private static readonly TState[] Steps = Enum.GetValues<TState>();

    private Routine? mStepChange;

    public TState Step { get; private set; }

    /// <summary>A change of step takes as long as the last message needs to fade.</summary>
    protected bool IsChangingStep => mStepChange is { IsRunning: true };

    private static TState End => Steps[^1];

    public override void OnEnd()
    {
        Manager.StopRoutine(mStepChange);
        HideGuidance();
    }

    public override void NextState()
    {
        if (!IsChangingStep && !Step.Equals(End))
        {
            SetState(GetNextState(Step));
        }
    }

    public override void OnReturn(IGameState subState) => SetState(Step);

    public override void Refresh()
    {
        if (!IsChangingStep)
        {
            Resume();
        }
    }

    protected virtual TState GetNextState(TState state) => Steps[Array.IndexOf(Steps, state) + 1];

    protected virtual void Resume() => OnBegin();

    /// <summary>Whether the step is told by a message, as opposed to an instruction.</summary>
    protected abstract bool IsMessage(TState state);

    protected abstract void Enter(TState state);

    /// <summary>Asks for whatever follows the lesson.</summary>
    protected abstract void HandOver();

    protected void SetState(TState state)
    {
        Manager.StopRoutine(mStepChange);
        mStepChange = Manager.StartRoutine(SetStateRoutine(state));
    }

    private IEnumerator SetStateRoutine(TState state)
    {
        HideGuidance();
        if (!IsMessage(state))
        {
            yield return HideMessageRoutine();
        }

        Step = state;
        if (state.Equals(End))
        {
            HandOver();
        }
        else
        {
            Enter(state);
        }
    }
}
