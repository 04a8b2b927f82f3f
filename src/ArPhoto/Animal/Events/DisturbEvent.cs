namespace ZERezedAD;

/// <summary>The player has upset an animal that was already wary.</summary>
public sealed record DisturbEvent(float FightFlightDelta) : AnimalEvent
{
    public override Vector3 GetPosition() => GameManager.Singleton.HumanControl.Transform.Position;
}
