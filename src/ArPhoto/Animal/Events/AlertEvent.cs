namespace ZERezedAD;

/// <summary>Another agent has made the animal wary, for some time between the two durations.</summary>
public sealed record AlertEvent(AnimalControl Target, float FightFlightDelta, float MinDuration, float MaxDuration) : AnimalEvent
{
    public AlertEvent(AnimalControl target)
        : this(target, 0, FightFlightMind.cAlertMinDuration, FightFlightMind.cAlertMaxDuration)
    {
    }

    public override Vector3 GetPosition() => Target.Transform.Position;
}
