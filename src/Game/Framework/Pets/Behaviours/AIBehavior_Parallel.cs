/*
 * Starts all child behaviours together, thinks the active ones each frame and derives its own
 * result from how many have failed or completed. FailCondition and CompletedCondition say whether
 * one child or all of them decide. Children are gathered on first use and again whenever
 * UpdateList is set to true.
 */
namespace ZUVoriv.AI;

/// <summary>Runs all its children at once; a child that has ended is counted by its state and not thought again.</summary>
public class AIBehavior_Parallel : AIBehavior
{
    public AIBehaviorAmount FailCondition = AIBehaviorAmount.ALL;
    public AIBehaviorAmount CompletedCondition = AIBehaviorAmount.ALL;
    public bool UpdateList = true;
    public List<AIBehavior> mList = [];
    /// <summary>
    /// Indexed by the numeric value of AIBehaviorState, so those values must stay within 0 to 3.
    /// </summary>
    public int[] mResults = new int[4];

    public void PopulateList()
    {
        UpdateList = false;
        mList.Clear();
        mList.AddRange(ChildBehaviours());
    }

    public override void OnStart(AIActor Actor)
    {
        if (UpdateList)
        {
            PopulateList();
        }

        mList.ForEach(node => node.OnStart(Actor));
        State = AIBehaviorState.ACTIVE;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (State == AIBehaviorState.INACTIVE)
        {
            OnStart(Actor);
        }

        if (UpdateList)
        {
            PopulateList();
        }

        Array.Clear(mResults);
        foreach (AIBehavior node in mList)
        {
            AIBehaviorState result = node.State == AIBehaviorState.ACTIVE ? node.Think(Actor) : node.State;
            mResults[(int)result]++;
        }

        int failed = mResults[(int)AIBehaviorState.FAILED];
        int completed = mResults[(int)AIBehaviorState.COMPLETED];
        // Failure is tested first, so it wins when both conditions hold. With ALL for both, two
        // completed children and one failed child match neither, and the node stays ACTIVE. An
        // empty list matches ALL at 0 == 0 and fails at once.
        if ((FailCondition == AIBehaviorAmount.ALL && failed == mList.Count) || (FailCondition == AIBehaviorAmount.ANY && failed >= 1))
        {
            return State = AIBehaviorState.FAILED;
        }

        return (CompletedCondition == AIBehaviorAmount.ALL && completed == mList.Count) || (CompletedCondition == AIBehaviorAmount.ANY && completed >= 1)
            ? State = AIBehaviorState.COMPLETED
            : AIBehaviorState.ACTIVE;
    }

    public override void OnTerminate(AIActor Actor)
    {
        mList.ForEach(node => node.OnTerminate(Actor));
        State = AIBehaviorState.INACTIVE;
    }

    /// <summary>
    /// One child that must not be interrupted, such as AIBehavior_NavigateTo in flight, holds the
    /// whole group.
    /// </summary>
    public override bool IsForcingExecution() => _ForceExecution || mList.Exists(node => node.IsForcingExecution());
}
