namespace ZERezedAD;

/// <summary>Marks an animal that swims. It takes no command.</summary>
public sealed class SwimAbility : AnimalAbility;
