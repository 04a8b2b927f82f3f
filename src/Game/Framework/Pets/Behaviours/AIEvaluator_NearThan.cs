namespace ZUVoriv.AI;

/// <summary>Wants its behaviour while the target is near: within one distance to begin, until farther than a larger one.</summary>
public class AIEvaluator_NearThan : AIEvaluator
{
    public float _EnableWhen_NearThan = 3;
    public float _DisableWhen_FartherThan = 5;
    public bool _Only2D;
    public string? _BoneName;
    public bool _UseHeadBone;
    public AITarget _Target = new();
    public Transform? mBone;

    public override float OnGetDesirability(AIActor Actor, bool IsActive, AIBehavior? Behavior)
    {
        _Target.Actor = Actor;
        float distance = EvaluatorDistances.To(_Target.GetLocation(), Actor.Position, _Only2D) - GetExtraDistance();
        float threshold = IsActive ? _DisableWhen_FartherThan : _EnableWhen_NearThan;
        return threshold >= distance ? _Priority : 0;
    }

    public float GetExtraDistance() => EvaluatorDistances.Extra(_Target.Actor, ref mBone, _UseHeadBone, _BoneName);
}
