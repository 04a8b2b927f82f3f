namespace ZERezedAD;

/// <summary>The agent was attacked.</summary>
public sealed record AttackedEvent : AnimalEvent
{
    public override Vector3 GetPosition() => Vector3.Zero;
}
