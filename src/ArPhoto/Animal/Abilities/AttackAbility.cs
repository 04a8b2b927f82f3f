namespace ZERezedAD;

/// <summary>The strength of an animal's attack. A round's fight is only a show, so it takes no command.</summary>
public sealed class AttackAbility : AnimalAbility
{
    /// <summary>Attack Point</summary>
    public float AP = 20;

    /// <summary>Stamina point consumption per attack</summary>
    public float SP = 20;

    /// <summary>Attack range, in meter</summary>
    public float Range = 0.5f;
}
