namespace ZERezedAD;

/// <summary>The agent was threatened. Who threatened it is not kept.</summary>
public sealed record ThreatenedEvent : AnimalEvent
{
    public ThreatenedEvent(AnimalControl? opponent)
    {
    }

    public override Vector3 GetPosition() => Vector3.Zero;
}
