/*
 * Multiplies _Priority by one of two factors, chosen by asking a behaviour whether it can be
 * executed.
 */
namespace ZUVoriv.AI;

/// <summary>Scores by whether a behaviour can run now.</summary>
public class AIEvaluator_ValidBehavior : AIEvaluator
{
    public float _PriorityFactorWhenValid = 1;
    public float _PriorityFactorWhenInvalid;
    public AIBehavior? mBehavior;

    public override float OnGetDesirability(AIActor Actor, bool IsActive, AIBehavior? Behavior)
    {
        // The caller's behaviour wins; otherwise this object's own is looked up and kept. Finding
        // none counts as invalid.
        AIBehavior? judged = Behavior ?? (mBehavior ??= GetComponent<AIBehavior>());
        return (judged != null && judged.CanBeExecuted(Actor) ? _PriorityFactorWhenValid : _PriorityFactorWhenInvalid) * _Priority;
    }
}
