namespace WQZoo;

/// <summary>What Habitat keeps for one world, so that each world starts afresh.</summary>
internal sealed class HabitatState : WorldSystem
{
    public Action<Habitat>? OnPlacementCompleted { get; set; }
    public bool ShowEnrichmentMarker { get; set; }
}
