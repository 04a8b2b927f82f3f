namespace WQZoo;

/// <summary>The comfort that a species draws from other animals, biomes, habitats, supports and enrichments.</summary>
public sealed class HabitatComfortRelation
{
    public List<IDValuesMap> _ComfortRelations = [];
}
