/*
 * Reports the given source as its position and carries a fight-flight change.
 */
namespace ZERezedAD;

/// <summary>Something hit the animal.</summary>
public sealed record IrritatedEvent(Vector3 SourcePosition, float FightFlightDelta) : AnimalEvent
{
    public override Vector3 GetPosition() => SourcePosition;
}
