namespace ZERezedAD;

/// <summary>Marks an animal that climbs. It takes no command.</summary>
public sealed class TreeMovementAbility : AnimalAbility;
