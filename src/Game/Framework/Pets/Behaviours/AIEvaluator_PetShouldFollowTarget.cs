using ZUVoriv.Pet;

namespace ZUVoriv.AI;

/// <summary>
/// Whether the pet should go after its keeper: by a path on the navigation mesh, or by distance, keeping the pet's
/// own follow distance while it is on its feet.
/// </summary>
public class AIEvaluator_PetShouldFollowTarget : AIEvaluator_FartherThan
{
    public string _FlyForwardAnim = "FlyForward";
    public string _FlyIdleAnim = "FlyIdle";
    public float _StoppingDistance = 3;
    public FollowType _FollowType = FollowType.Distance;
    public bool _UsePetFollowDistance = true;
    public NavAgent? mAgent;
    public AIBehavior_PathTo? mAIBehavior_PathTo;

    /// <summary>A pet without a keeper has nobody to follow, and stays where it is rather than making for the origin.</summary>
    public override float OnGetDesirability(AIActor Actor, bool IsActive, AIBehavior? Behavior) => Actor.GetAvatar() == null ? 0 : _FollowType switch
    {
        FollowType.Navmesh => ByPath(Actor),
        FollowType.Distance => ByDistance(Actor, IsActive, Behavior),
        _ => 0,
    };

    private float ByPath(AIActor actor)
    {
        mAIBehavior_PathTo ??= GetComponentInChildren<AIBehavior_PathTo>();
        NavAgent agent = PlanningAgent.Ready(actor, ref mAgent, _StoppingDistance, AreaMask());
        return PlanningAgent.LeadsToKeeper(actor, agent) ? _Priority : 0;
    }

    private int AreaMask()
    {
        if (mAIBehavior_PathTo == null)
        {
            return NavMap.AllAreas;
        }

        int mask = 1;
        foreach (string name in mAIBehavior_PathTo._NavMeshMaskAreas.Where(name => !string.IsNullOrEmpty(name)))
        {
            int area = NavAreas.FromName(name);
            mask |= area >= 0 ? 1 << area : 0;
        }

        return mask;
    }

    private float ByDistance(AIActor actor, bool isActive, AIBehavior? behavior)
    {
        float extra = 0;
        if (_UsePetFollowDistance && actor is AIActor_Pet { SanctuaryPet: SanctuaryPet pet } && !IsFlying(actor))
        {
            extra = pet._FollowFrontDistance;
        }

        _EnableWhen_FartherThan += extra;
        _DisableWhen_NearThan += extra;
        float score = base.OnGetDesirability(actor, isActive, behavior);
        _EnableWhen_FartherThan -= extra;
        _DisableWhen_NearThan -= extra;
        return score;
    }

    private bool IsFlying(AIActor actor) => actor.pClips is { } clips && (clips.IsPlaying(_FlyForwardAnim) || clips.IsPlaying(_FlyIdleAnim));

    public enum FollowType
    {
        Navmesh = 0,
        Distance = 1,
    }
}
