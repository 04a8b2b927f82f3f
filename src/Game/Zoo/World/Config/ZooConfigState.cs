namespace WQZoo;

/// <summary>What ZooConfig keeps for one world, so that each world starts afresh.</summary>
internal sealed class ZooConfigState : WorldSystem
{
    public ZooConfig? Instance { get; set; }
}
