namespace ZUVoriv.AI;

/// <summary>Wants its behaviour while the target is near: within one distance to begin, until farther than a larger one.</summary>
public class AIEvaluator_NearThan : AIEvaluatorDistance
{
    public float _EnableWhen_NearThan = 3;
    public float _DisableWhen_FartherThan = 5;

    public override float OnGetDesirability(AIActor Actor, bool IsActive, AIBehavior? Behavior)
    {
        float distance = DistanceFrom(Actor);
        float threshold = IsActive ? _DisableWhen_FartherThan : _EnableWhen_NearThan;
        return threshold >= distance ? _Priority : 0;
    }
}
