namespace ZERezedAD;

/// <summary>Gives every agent but the player a ring of walls that moves with it.</summary>
public sealed class PlayerRangeLimiter : RangeLimiter
{
    protected override void OnStart() => SetupPlayerRangeLimiter();

    private void SetupPlayerRangeLimiter()
    {
        foreach (AnimalControl agent in
            SceneObject.FindComponents<AnimalControl>().Where(agent => !GameManager.Singleton.IsHuman(agent)))
        {
            BuildRing(agent.Transform);
        }
    }
}
