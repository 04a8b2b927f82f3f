namespace ZERezedAD;

/// <summary>Marks the attacking states.</summary>
public sealed class FightBehaviour() : AnimatorStateBehaviour(AnimalParameters.FightStart, AnimalParameters.FightEnd);
