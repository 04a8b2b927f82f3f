/*
 * Scores the evaluators in mList and runs the behaviour found on the winner's own object. Think
 * rebuilds the list when flagged, arbitrates if needed, then passes the tick to the current
 * behaviour. PushEvaluator and RemoveEvaluator change the candidates from outside and force a new
 * arbitration. At a change of winner, the old behaviour is terminated before the new one starts.
 */
namespace ZUVoriv.AI;

/// <summary>
/// Chooses what to do by score: each child object holds an evaluator and a behaviour, and the behaviour of the best
/// evaluator runs until another wins an arbitration. Arbitrations come at intervals of real time, and at once after
/// the candidates change or while nothing runs.
/// </summary>
public class AIBehavior_Arbiter : AIBehavior
{
    public float _TimeBetweenArbitrariations = 0.125f;
    public float mTimeOfLastArbitrariation = -1000;
    public bool mUpdateList = true;
    public bool mForceAbitrate;
    public List<AIEvaluator> mList = [];
    public AIBehavior? mBestBehavior;
    public AIEvaluator? mBestEvaluator;

    public void PopulateList()
    {
        mUpdateList = false;
        mList.Clear();
        foreach (Transform child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<AIEvaluator>() is { } evaluator)
            {
                evaluator.CheckForChildEvaluators();
                mList.Add(evaluator);
            }
        }
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (mUpdateList)
        {
            PopulateList();
        }

        if (State == AIBehaviorState.INACTIVE)
        {
            OnStart(Actor);
        }

        // An interval of 0 or less turns timed arbitration off, leaving only forced and idle ones;
        // 0.125 allows at most eight timed ones a second.
        bool due = _TimeBetweenArbitrariations > 0 && Time.RealNow > mTimeOfLastArbitrariation + _TimeBetweenArbitrariations;
        if (mForceAbitrate || mBestBehavior == null || due)
        {
            Arbitrate(Actor);
        }

        return mBestBehavior != null ? mBestBehavior.Think(Actor) : AIBehaviorState.ACTIVE;
    }

    public void Arbitrate(AIActor Actor)
    {
        mForceAbitrate = false;
        mTimeOfLastArbitrariation = Time.RealNow;
        // A forcing behaviour holds its place while INACTIVE or ACTIVE; once its State says FAILED
        // or COMPLETED, scoring goes on as usual.
        if (mBestBehavior != null && mBestBehavior.IsForcingExecution() && mBestBehavior.State is AIBehaviorState.INACTIVE or AIBehaviorState.ACTIVE)
        {
            return;
        }

        SceneObject? current = mBestBehavior != null ? mBestBehavior.SceneObject : null;
        AIEvaluator? taken = null;
        float best = 0;
        foreach (AIEvaluator evaluator in mList)
        {
            if (evaluator == null)
            {
                continue;
            }

            float score = evaluator.GetDesirability(Actor, evaluator.SceneObject == current, null);
            // The first candidate is taken whatever its score, and a tie keeps the earlier one:
            // scores of -2, -1 and -1 choose the second.
            if (taken == null || score > best)
            {
                (taken, best) = (evaluator, score);
            }
        }

        // The same winner goes on without a restart. With no candidate at all, the code below
        // clears the current pair instead.
        if (taken == mBestEvaluator && taken != null)
        {
            return;
        }

        mBestBehavior?.OnTerminate(Actor);
        mBestEvaluator = taken;
        mBestBehavior = taken != null ? taken.GetComponent<AIBehavior>() : null;
        mBestBehavior?.OnStart(Actor);
    }

    public override void OnTerminate(AIActor Actor)
    {
        State = AIBehaviorState.INACTIVE;
        mBestBehavior?.OnTerminate(Actor);
        mBestBehavior = null;
        mBestEvaluator = null;
    }

    public void PushEvaluator(AIEvaluator Evaluator)
    {
        if (mList.Contains(Evaluator))
        {
            return;
        }

        mList.Add(Evaluator);
        // PopulateList rebuilds the list from the children, so a pushed evaluator must become a
        // child to survive it.
        Evaluator.Transform.SetParent(Transform);
        mForceAbitrate = true;
    }

    public void RemoveEvaluator(AIEvaluator Evaluator, AIActor Actor)
    {
        if (!mList.Contains(Evaluator))
        {
            return;
        }

        mForceAbitrate = true;
        // The running behaviour is ended while its evaluator is still a candidate; otherwise Think
        // would go on running it after removal.
        if (Evaluator == mBestEvaluator)
        {
            mBestBehavior?.OnTerminate(Actor);
            mBestBehavior = null;
            mBestEvaluator = null;
        }

        // The evaluator is left without a parent, so the caller decides where it goes next.
        Evaluator.Transform.SetParent(null);
        mList.Remove(Evaluator);
    }
}
