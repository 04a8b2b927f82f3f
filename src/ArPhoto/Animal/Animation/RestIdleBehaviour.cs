namespace ZERezedAD;

/// <summary>Marks the fidgets of an animal lying down.</summary>
public sealed class RestIdleBehaviour : IdleBehaviour;
