/*
 * Treats the child behaviours as numbered states and thinks only the current one. PopulateList
 * numbers them in hierarchy order, at creation and again before use when mUpdateList is set.
 * MoveToState and MoveToPreviousState keep the history and leave the change itself to
 * SetFSM_State, which terminates the old state before starting the new. An index outside the list
 * is accepted and means that no state runs.
 */
namespace ZUVoriv.AI;

/// <summary>
/// Runs one child node, the current state, and changes state only when asked; it may remember the states it left so
/// that a caller can go back.
/// </summary>
public class AIBehavior_FSM : AIBehavior
{
    private const int MAX_HISTORY = 20;

    public int mCurrentState = -1;
    public bool mUpdateList = true;
    public AIBehavior[]? mStates;
    public List<int> mPreviousStates = [];

    public void PopulateList()
    {
        mUpdateList = false;
        // Children without a behaviour are skipped, so an index counts behaviours and can differ
        // from the child's own position.
        mStates = [.. Transform.Children.Select(child => child.SceneObject.GetComponent<AIBehavior>()).OfType<AIBehavior>()];
    }

    public bool IsStateValid(int Index) => mStates != null && Index >= 0 && Index < mStates.Length;

    public bool IsCurrentStateValid() => IsStateValid(mCurrentState);

    /// <summary>
    /// Gives the first exact, case-sensitive match, or -1 when there is none or the list has not
    /// been built.
    /// </summary>
    public int FindStateIndex(string StateName) =>
        mStates == null ? -1 : Array.FindIndex(mStates, node => string.Equals(node.SceneObject.Name, StateName, StringComparison.Ordinal));

    public override void OnStart(AIActor Actor)
    {
        EnsureList();
        State = AIBehaviorState.ACTIVE;
        if (IsCurrentStateValid())
        {
            mStates![mCurrentState].OnStart(Actor);
        }
    }

    public override void OnTerminate(AIActor Actor)
    {
        State = AIBehaviorState.INACTIVE;
        if (IsCurrentStateValid())
        {
            mStates![mCurrentState].OnTerminate(Actor);
        }
    }

    /// <summary>A state that has ended stays current and keeps being thought; the machine only passes its answer up.</summary>
    public override AIBehaviorState Think(AIActor Actor)
    {
        EnsureList();
        // Without a valid state the machine answers ACTIVE, so its parent does not take it for
        // ended.
        return State = IsCurrentStateValid() ? mStates![mCurrentState].Think(Actor) : AIBehaviorState.ACTIVE;
    }

    public void SetFSM_State(int NewState, AIActor Actor)
    {
        EnsureList();
        // Asking for the current state does not restart it.
        if (NewState == mCurrentState)
        {
            return;
        }

        if (IsCurrentStateValid())
        {
            mStates![mCurrentState].OnTerminate(Actor);
        }

        mCurrentState = NewState;
        if (IsCurrentStateValid())
        {
            mStates![mCurrentState].OnStart(Actor);
        }
    }

    public virtual bool MoveToState(int NewState, AIActor Actor, bool bAllowGoBack)
    {
        if (NewState == mCurrentState)
        {
            return true;
        }

        if (bAllowGoBack)
        {
            // The state being left is stored even if it is -1. The twenty-first entry pushes out
            // the oldest.
            mPreviousStates.Add(mCurrentState);
            if (mPreviousStates.Count > MAX_HISTORY)
            {
                mPreviousStates.RemoveAt(0);
            }
        }
        else
        {
            // A move that forbids going back also forgets every earlier state.
            ResetStateHistory();
        }

        SetFSM_State(NewState, Actor);
        return true;
    }

    public virtual bool MoveToPreviousState(AIActor Actor)
    {
        if (mPreviousStates.Count == 0)
        {
            return false;
        }

        // The entry is used up even when it leads nowhere: with history 2, -1 and current state 4,
        // the first call stays in 4 and still returns true, and the second moves to 2.
        int previous = mPreviousStates[^1];
        mPreviousStates.RemoveAt(mPreviousStates.Count - 1);
        if (previous != mCurrentState && previous >= 0 && IsStateValid(previous))
        {
            SetFSM_State(previous, Actor);
        }

        return true;
    }

    public virtual void ResetStateHistory() => mPreviousStates.Clear();

    protected override void OnCreate() => PopulateList();

    private void EnsureList()
    {
        if (mUpdateList)
        {
            PopulateList();
        }
    }
}
