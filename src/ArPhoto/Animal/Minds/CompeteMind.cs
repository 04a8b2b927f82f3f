namespace ZERezedAD;

/// <summary>Rivalry. It asks for nothing in a round.</summary>
public sealed class CompeteMind : AnimalMind
{
    public float AlertDistance = 5;
}
