namespace ZERezedAD;

/// <summary>Marks something that the player's body may keep facing.</summary>
public sealed class FirstPersonControlJoyStickLookAtTarget : Component;
