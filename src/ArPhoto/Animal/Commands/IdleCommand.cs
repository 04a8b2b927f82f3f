namespace ZERezedAD;

/// <summary>Stand about.</summary>
public sealed class IdleCommand(AnimalMind.Intention? intention) : AnimalCommand(intention);
