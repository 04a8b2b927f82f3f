namespace ZUVoriv.AI;

/// <summary>What the near and far evaluators share: how far the target is, less the reach of a bone of the actor's.</summary>
public abstract class AIEvaluatorDistance : AIEvaluator
{
    public bool _Only2D;
    public string? _BoneName;
    public bool _UseHeadBone;
    public AITarget _Target = new();
    public Transform? mBone;

    public float GetExtraDistance() => EvaluatorDistances.Extra(_Target.Actor, ref mBone, _UseHeadBone, _BoneName);

    /// <summary>Takes the actor as the target's and measures to it.</summary>
    protected float DistanceFrom(AIActor actor)
    {
        _Target.Actor = actor;
        return EvaluatorDistances.To(_Target.GetLocation(), actor.Position, _Only2D) - GetExtraDistance();
    }
}
