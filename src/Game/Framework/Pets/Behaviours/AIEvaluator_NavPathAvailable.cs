namespace ZUVoriv.AI;

/// <summary>Wants its behaviour while the keeper can be reached on foot and is not already near.</summary>
public class AIEvaluator_NavPathAvailable : AIEvaluator
{
    public float _StoppingDistance = 3;
    public NavAgent? mAgent;

    public override float OnGetDesirability(AIActor Actor, bool IsActive, AIBehavior? Behavior)
    {
        NavAgent agent = PlanningAgent.Ready(Actor, ref mAgent, _StoppingDistance, NavMap.AllAreas);
        return PlanningAgent.LeadsToKeeper(Actor, agent) ? _Priority : 0;
    }
}
