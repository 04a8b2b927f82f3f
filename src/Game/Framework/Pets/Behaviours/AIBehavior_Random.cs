/*
 * Picks one child in OnStart and passes Think and OnTerminate on to it through mCurrentBehavior.
 * The children are gathered on the first start and kept until mUpdateList is set again. An index
 * of -1 means nothing is chosen, which Think reports as completed; that also covers a node without
 * children.
 */
namespace ZUVoriv.AI;

/// <summary>Runs one of its children, chosen afresh at every start.</summary>
public class AIBehavior_Random : AIBehavior
{
    public bool mUpdateList = true;
    public List<AIBehavior> mList = [];
    public int mCurrentBehavior = -1;

    public void PopulateList()
    {
        mUpdateList = false;
        mList.Clear();
        mList.AddRange(ChildBehaviours());
    }

    public override void OnStart(AIActor Actor)
    {
        if (mUpdateList)
        {
            PopulateList();
        }

        State = AIBehaviorState.ACTIVE;
        if (mList.Count > 0)
        {
            mCurrentBehavior = Rand.Range(0, mList.Count);
            mList[mCurrentBehavior].OnStart(Actor);
        }
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (mCurrentBehavior < 0 || mCurrentBehavior >= mList.Count)
        {
            return AIBehaviorState.COMPLETED;
        }

        AIBehavior chosen = mList[mCurrentBehavior];
        // A child that has ended is not run again; its last state is repeated until this node is
        // started anew.
        return chosen.State == AIBehaviorState.ACTIVE ? chosen.Think(Actor) : chosen.State;
    }

    public override void OnTerminate(AIActor Actor)
    {
        State = AIBehaviorState.INACTIVE;
        if (mCurrentBehavior >= 0 && mCurrentBehavior < mList.Count)
        {
            mList[mCurrentBehavior].OnTerminate(Actor);
        }

        mCurrentBehavior = -1;
    }
}
