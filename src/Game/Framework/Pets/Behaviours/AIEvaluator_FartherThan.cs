using ZUVoriv.Avatar;

namespace ZUVoriv.AI;

/// <summary>
/// Wants its behaviour while the target is far: beyond one distance to begin, and until nearer than a smaller one, so
/// that the choice does not flicker at the edge.
/// </summary>
public class AIEvaluator_FartherThan : AIEvaluatorDistance
{
    public float _EnableWhen_FartherThan = 5;
    public float _DisableWhen_NearThan = 3;

    public override float OnGetDesirability(AIActor Actor, bool IsActive, AIBehavior? Behavior)
    {
        _Target.Actor = Actor;
        if (Actor.GetAvatar() is { } avatar && avatar.SceneObject.GetComponent<AvatarController>() is { mIsPlayerGliding: true })
        {
            return _Priority;
        }

        float distance = DistanceFrom(Actor);
        float threshold = IsActive ? _DisableWhen_NearThan : _EnableWhen_FartherThan;
        return threshold <= distance ? _Priority : 0;
    }
}
