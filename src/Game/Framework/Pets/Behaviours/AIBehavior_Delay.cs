namespace ZUVoriv.AI;

/// <summary>Waits a while, drawn anew between the two times at every start.</summary>
public class AIBehavior_Delay : AIBehavior
{
    public float _MinTime = 1;
    public float _MaxTime = 1;
    public float mRemainingTime;

    public override void OnStart(AIActor Actor)
    {
        mRemainingTime = _MinTime + (Rand.Value * (_MaxTime - _MinTime));
        State = AIBehaviorState.ACTIVE;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        mRemainingTime -= Actor.DeltaTime;
        return mRemainingTime > 0 ? AIBehaviorState.ACTIVE : AIBehaviorState.COMPLETED;
    }
}
