namespace ZERezedAD;

/// <summary>Run from a threat along a heading.</summary>
public sealed class FleeCommand(AnimalMind.Intention? intention) : AnimalCommand(intention)
{
    public Vector3 ThreatPosition { get; set; }
    public Quaternion EscapeDirection { get; set; } = Quaternion.Identity;
}
