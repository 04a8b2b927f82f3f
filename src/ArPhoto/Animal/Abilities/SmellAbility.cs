namespace ZERezedAD;

/// <summary>Marks an animal with a good nose. It takes no command.</summary>
public sealed class SmellAbility : AnimalAbility;
