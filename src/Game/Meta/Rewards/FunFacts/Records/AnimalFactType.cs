namespace WQZoo;

/// <summary>Simple facts are read on the fun-fact card; the others are care tips, shown on the animal's own card.</summary>
public enum AnimalFactType
{
    Biome,
    SpacePreference,
    Support,
    Enrichment,
    Social,
    Simple,
}
