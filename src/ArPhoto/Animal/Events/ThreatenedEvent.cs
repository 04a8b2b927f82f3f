namespace ZERezedAD;

/// <summary>The agent was threatened.</summary>
public sealed record ThreatenedEvent : AnimalEvent
{
    public override Vector3 GetPosition() => Vector3.Zero;
}
