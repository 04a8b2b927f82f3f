/*
 * Turns weighted conditions about an actor into one score for a behaviour. OnGetDesirability first
 * checks whether it applies in the behaviour's current active or inactive state, then gets a 1 or
 * 0 per entry from EvaluateCondition and scales _Priority by the weighted share.
 */
using ZUVoriv.Pet;

namespace ZUVoriv.AI;

/// <summary>Scores by the weighted share of its conditions that hold.</summary>
public class AIEvaluator_Conditions : AIEvaluator
{
    public AICondition[] _Conditions = [];
    public bool _ApplyWhenActive = true;
    public bool _ApplyWhenInactive = true;

    public override float OnGetDesirability(AIActor Actor, bool IsActive, AIBehavior? Behavior)
    {
        if ((IsActive && !_ApplyWhenActive) || (!IsActive && !_ApplyWhenInactive))
        {
            return 0;
        }

        // With nothing to check, the full priority stands.
        if (_Conditions.Length == 0)
        {
            return _Priority;
        }

        float weights = _Conditions.Sum(condition => condition.Priority);
        float met = 0;
        for (int i = 0; i < _Conditions.Length; i++)
        {
            // With priorities 3 and 1 and only the first holding, met is 3 of 4, so the score is
            // 0.75 of _Priority.
            met += EvaluateCondition(i, Actor) * _Conditions[i].Priority;
        }

        // Weights that cancel out say nothing about the conditions, so they leave the evaluator unwanted.
        return weights == 0 ? 0 : _Priority * Math.Clamp(met / weights, 0, 1);
    }

    public float EvaluateCondition(int Index, AIActor Actor)
    {
        AICondition condition = _Conditions[Index];
        Transform? avatar = Actor.GetAvatar();
        float distance = Distance(avatar, Actor.Transform);
        // NEAR_OWNER fails without a keeper, while an actor that is no pet passes PET_ISNOT_ANGRY.
        return condition.Type switch
        {
            AIEvaluationType.FAR_FROM_OWNER => distance >= condition.Value ? 1 : 0,
            AIEvaluationType.NEAR_OWNER => avatar != null && distance <= condition.Value ? 1 : 0,
            AIEvaluationType.PET_ISNOT_ANGRY => PetOf(Actor) is { } pet && pet.HasMood(Character_Mood.angry) ? 0 : 1,
            _ => 0,
        };
    }

    private static SanctuaryPet? PetOf(AIActor actor) => actor is AIActor_Pet { SanctuaryPet: { } pet } ? pet : null;
}
