namespace ZERezedAD;

/// <summary>Plays the attack. What it costs the player is for the round's rules to say.</summary>
public sealed class FightAbility : AnimalAbility
{
    public FightAbility() => Performance = 100;

    public override float EvaluatePerformance(AnimalCommand? command) => command is FightCommand ? Performance : 0;

    public override void Activate(AnimalCommand? command)
    {
        if (MakeWayFor(command))
        {
            base.Activate(command);
            States.BeginFight(Host.Animator);
        }
    }

    public override void Deactivate() => DeactivateAndReset();

    public override void ResetDefault()
    {
        base.ResetDefault();
        States.EndFight(Host.Animator);
    }
}
