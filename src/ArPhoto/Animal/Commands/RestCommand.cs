namespace ZERezedAD;

/// <summary>Lie down; in the air, land.</summary>
public sealed class RestCommand(AnimalMind.Intention? intention) : AnimalCommand(intention);
