/*
 * Walks through its child nodes with mCurrentIndex, which Think moves on each time a child ends in
 * any state but active. Each ended child is counted in mResults, and Ends weighs those counts
 * against FailCondition and CompletedCondition to decide whether the whole sequence is over. Think
 * starts the sequence itself when it is inactive, completed or past its end, so a caller need not
 * call OnStart first.
 */
namespace ZUVoriv.AI;

/// <summary>
/// Runs its children one after another, ordered by their objects' names so that a designer orders a tree by naming;
/// it may run several of them within one tick.
/// </summary>
public class AIBehavior_Sequence : AIBehavior
{
    public AIBehaviorAmount FailCondition = AIBehaviorAmount.ALL;
    public AIBehaviorAmount CompletedCondition = AIBehaviorAmount.ALL;
    public bool Loop;
    public bool YieldAfterEveryAction;
    public bool _DestroyBehaviorsAfterCompleted;
    public bool _RemoveBehaviorsAfterCompleted;

    public int mCurrentIndex;
    public bool mUpdateList = true;
    /// <summary>
    /// Indexed by the number of the AIBehaviorState, so those values must stay below 4.
    /// </summary>
    public int[] mResults = new int[4];

    private List<AIBehavior>? mList;

    public List<AIBehavior> pList => mList ??= [];

    public void PopulateList()
    {
        mUpdateList = false;
        pList.Clear();
        // The names compare as text, so "Step10" comes before "Step2" unless the numbers are
        // padded. Equal names keep the order in which ChildBehaviours gives them.
        pList.AddRange(ChildBehaviours().OrderBy(node => node.SceneObject.Name, StringComparer.CurrentCulture));
    }

    public override void OnStart(AIActor Actor)
    {
        if (mUpdateList)
        {
            PopulateList();
        }

        pList.ForEach(node => node.State = AIBehaviorState.INACTIVE);
        mCurrentIndex = 0;
        if (pList.Count > 0)
        {
            pList[0].OnStart(Actor);
        }

        Array.Clear(mResults);
        State = AIBehaviorState.ACTIVE;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (State is AIBehaviorState.INACTIVE or AIBehaviorState.COMPLETED || !IsInside(mCurrentIndex))
        {
            OnStart(Actor);
        }

        if (mUpdateList)
        {
            PopulateList();
        }

        int count = pList.Count;
        AIBehaviorState result = AIBehaviorState.COMPLETED;
        while (IsInside(mCurrentIndex))
        {
            AIBehavior current = pList[mCurrentIndex];
            if (current.Enabled)
            {
                result = current.Think(Actor);
                if (result == AIBehaviorState.ACTIVE)
                {
                    return AIBehaviorState.ACTIVE;
                }
            }
            else
            {
                // A disabled child is passed over as if it had completed, so it cannot hold up a
                // completed condition of ALL.
                result = AIBehaviorState.COMPLETED;
            }

            mResults[(int)result]++;
            current.OnTerminate(Actor);
            LeaveEnded(current);
            if (Ends(result, count) is { } ended)
            {
                return State = ended;
            }

            // Reached past the last child when Ends gave no verdict, as when two of three children
            // completed and one failed under ALL and ALL. That run counts as completed unless Loop
            // is set or the completed condition is NEVER, either of which starts a new round.
            if (!IsInside(mCurrentIndex))
            {
                if (!Loop && CompletedCondition != AIBehaviorAmount.NEVER)
                {
                    return State = AIBehaviorState.COMPLETED;
                }

                OnStart(Actor);
            }

            if (IsInside(mCurrentIndex) && pList[mCurrentIndex].Enabled)
            {
                pList[mCurrentIndex].OnStart(Actor);
            }

            // Back at index 0 a round has just begun again; yielding here keeps children that end
            // at once from looping forever within one tick.
            if (YieldAfterEveryAction || mCurrentIndex == 0)
            {
                return State = AIBehaviorState.ACTIVE;
            }
        }

        return result;
    }

    public override void OnTerminate(AIActor Actor)
    {
        if (IsInside(mCurrentIndex))
        {
            pList[mCurrentIndex].OnTerminate(Actor);
        }

        State = AIBehaviorState.INACTIVE;
    }

    public override bool IsForcingExecution() => _ForceExecution || (IsInside(mCurrentIndex) && pList[mCurrentIndex].IsForcingExecution());

    /// <summary>Puts a node first and starts it beside the current one.</summary>
    public void PushBehavior(AIBehavior pBehavior, AIActor Actor)
    {
        // Taken out first, so that a node already in the list does not stand in it twice.
        pList.Remove(pBehavior);
        pList.Insert(0, pBehavior);
        pBehavior.OnStart(Actor);
        pBehavior.Transform.SetParent(Transform);
    }

    public void RemoveBehavior(AIBehavior pBehavior, AIActor Actor)
    {
        if (!IsInside(mCurrentIndex) || pList[mCurrentIndex] != pBehavior)
        {
            pList.Remove(pBehavior);
            return;
        }

        pBehavior.Transform.SetParent(null);
        pBehavior.OnTerminate(Actor);
        pList.Remove(pBehavior);
        // The node after the removed one has slid into its index and is started. If the removed
        // node was the last, the index is now outside and the next Think starts the sequence over.
        if (IsInside(mCurrentIndex))
        {
            pList[mCurrentIndex].OnStart(Actor);
        }
    }

    private bool IsInside(int index) => index >= 0 && index < pList.Count;

    /// <summary>
    /// Moves on to the next child. With removal the index stays, because the following child slides
    /// into it; this applies to failed children too, and _DestroyBehaviorsAfterCompleted has no
    /// effect without removal.
    /// </summary>
    private void LeaveEnded(AIBehavior ended)
    {
        if (!_RemoveBehaviorsAfterCompleted)
        {
            mCurrentIndex++;
            return;
        }

        pList.RemoveAt(mCurrentIndex);
        if (_DestroyBehaviorsAfterCompleted)
        {
            Destroy(ended);
        }
    }

    /// <summary>
    /// Gives the state that ends the sequence, or null to go on. Failure is tested first. A child
    /// that ended inactive adds to neither count.
    /// </summary>
    private AIBehaviorState? Ends(AIBehaviorState result, int count)
    {
        int failed = mResults[(int)AIBehaviorState.FAILED];
        int completed = mResults[(int)AIBehaviorState.COMPLETED];
        if ((result == AIBehaviorState.FAILED && FailCondition == AIBehaviorAmount.ANY) || (FailCondition == AIBehaviorAmount.ALL && failed == count))
        {
            return AIBehaviorState.FAILED;
        }

        return (CompletedCondition == AIBehaviorAmount.ALL && completed == count) || (CompletedCondition == AIBehaviorAmount.ANY && completed >= 1)
            ? AIBehaviorState.COMPLETED
            : null;
    }
}
