namespace ZERezedAD;

/// <summary>The strength of an animal's attack. A round's fight is only a show, so it takes no command.</summary>
public sealed class AttackAbility : AnimalAbility
{
    /// <summary>Attack points, and stamina spent for each attack.</summary>
    public float AP = 20;
    public float SP = 20;
    public float Range = 0.5f;
}
