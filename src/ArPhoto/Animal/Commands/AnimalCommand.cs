namespace ZERezedAD;

/// <summary>What a mind wants done. A mind keeps its commands for life and aims them afresh each frame.</summary>
public abstract class AnimalCommand(AnimalMind.Intention? intention)
{
    public float Priority { get; set; }

    /// <summary>None for a command handed straight to an ability.</summary>
    public AnimalMind.Intention? Intention { get; set; } = intention;

    /// <summary>A deadline in game time, when above 0.</summary>
    public float ExpireTime { get; set; } = -1;
    public bool Active { get; set; }

    public void Begin() => Intention?.Mind.BeginCommand(this);

    public void End() => Intention?.Mind.EndCommand(this);
}
