namespace ZERezedAD;

/// <summary>Courtship. It asks for nothing in a round.</summary>
public sealed class CourtshipMind : AnimalMind;
