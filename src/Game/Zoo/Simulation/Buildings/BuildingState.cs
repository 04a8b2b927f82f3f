namespace WQZoo;

/// <summary>What Building keeps for one world, so that each world starts afresh.</summary>
internal sealed class BuildingState : WorldSystem
{
    public Action<Building>? OnConstructionComplete { get; set; }
}
