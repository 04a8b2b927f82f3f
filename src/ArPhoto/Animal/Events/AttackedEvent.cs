namespace ZERezedAD;

/// <summary>The agent was attacked. Neither the attacker nor the blow is kept.</summary>
public sealed record AttackedEvent : AnimalEvent
{
    public AttackedEvent(AnimalControl? opponent, float ap)
    {
    }

    public override Vector3 GetPosition() => Vector3.Zero;
}
