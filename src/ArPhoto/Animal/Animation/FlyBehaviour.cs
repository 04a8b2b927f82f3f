namespace ZERezedAD;

/// <summary>Marks the states from take-off to landing.</summary>
public sealed class FlyBehaviour() : AnimatorStateBehaviour(AnimalParameters.FlyStart, AnimalParameters.FlyEnd);
