namespace ZERezedAD;

/// <summary>Marks a fidget.</summary>
public abstract class IdleBehaviour()
    : AnimatorStateBehaviour(AnimalParameters.StartIdleAnimation, AnimalParameters.CancelIdleAnimation);
