namespace WQZoo;

/// <summary>A species' place in the food chain. A predator attacks prey up to its own rank, and weaker predators.</summary>
public sealed class AnimalSpeciesRank
{
    public AnimalSpeciesType _AnimalSpeciesType;
    public int _Rank;
}
