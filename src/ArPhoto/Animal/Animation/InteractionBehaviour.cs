namespace ZERezedAD;

/// <summary>Marks the states in which the body follows the head to look at something.</summary>
public sealed class InteractionBehaviour()
    : AnimatorStateBehaviour(AnimalParameters.InteractionStart, AnimalParameters.InteractionEnd)
{
    public override void Begin()
    {
        base.Begin();
        Utility.LogInfo($"{HostName}: InteractionStart");
    }

    public override void End()
    {
        base.End();
        Animator.SetInteger(AnimalParameters.InteractionTurnDir, 0);
    }
}
