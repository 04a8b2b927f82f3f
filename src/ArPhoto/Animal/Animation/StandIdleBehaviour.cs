namespace ZERezedAD;

/// <summary>Marks the fidgets of a standing animal.</summary>
public sealed class StandIdleBehaviour : IdleBehaviour;
