using ZUVoriv.Pet;

namespace ZUVoriv.AI;

/// <summary>The actor's navigation agent set to plan only, which the path evaluators ask whether the keeper can be reached.</summary>
internal static class PlanningAgent
{
    public static NavAgent Ready(AIActor actor, ref NavAgent? agent, float stoppingDistance, int areas)
    {
        agent ??= actor.GetComponent<NavAgent>() ?? actor.SceneObject.AddComponent<NavAgent>();
        agent.Acceleration = 100;
        agent.AutoTraverseLinks = false;
        agent.TurnSpeed = 300;
        agent.StoppingDistance = stoppingDistance;
        agent.Speed = 0;
        agent.Areas = areas;
        return agent;
    }

    /// <summary>Whether a whole path leads to the pet's keeper and the keeper is farther than the stopping distance.</summary>
    public static bool LeadsToKeeper(AIActor actor, NavAgent agent)
    {
        if (actor is not AIActor_Pet { SanctuaryPet: SanctuaryPet pet } || pet.mAvatar == null)
        {
            return false;
        }

        agent.SetDestination(pet.mAvatar.Position);
        return agent.HasPath && agent.Path.Status == PathStatus.Complete && agent.RemainingDistance > agent.StoppingDistance;
    }
}
