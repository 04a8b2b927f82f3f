namespace ZERezedAD;

/// <summary>Keeping with the herd. It asks for nothing in a round.</summary>
public sealed class HerdMind : AnimalMind;
