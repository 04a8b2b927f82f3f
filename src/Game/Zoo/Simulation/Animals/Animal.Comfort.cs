namespace WQZoo;

/// <summary>The comfort that an animal draws from its company and its surroundings.</summary>
public partial class Animal
{
    private const int InFull = 100;

    public List<IDValuesMap> pComfortRelation => mAnimalConfig._HabitatComfortRelation._ComfortRelations;
    public List<IDValuesMap> pAnimalComfort => RelationsTo(ItemCategory.animal);
    public List<IDValuesMap> pHabitatComfort => RelationsTo(ItemCategory.habitat);
    public List<IDValuesMap> pBiomeComfort => RelationsTo(ItemCategory.biome);
    public List<IDValuesMap> pSupportStructureComfort => RelationsTo(ItemCategory.supportstructure);
    public List<IDValuesMap> pEnrichmentComfort => RelationsTo(ItemCategory.enrichment);

    /// <summary>
    /// Adds comfort up from nothing. Saving also steps the animal to now, so a zoo that is still loading must not.
    /// </summary>
    public void CalculateComfort(bool save = true)
    {
        if (GetHabitat() is not { } habitat)
        {
            return;
        }

        pComfort = ComfortOfSupports(habitat) + ComfortOfCompany(habitat) + ComfortOfSurroundings(habitat);
        if (save)
        {
            SimulateToNow();
        }

        habitat.CalculateMultiSpeciesBonus();
    }

    public void AddComfort(string itemID, int index, bool save, int bonusPercent = InFull)
    {
        pComfort += ComfortOf(itemID, index, bonusPercent);
        if (save)
        {
            SimulateToNow();
        }
    }

    public void RemoveComfort(string itemID, int index, bool save)
    {
        if (FindRelation(itemID) == null)
        {
            return;
        }

        pComfort -= ComfortOf(itemID, index);
        if (save)
        {
            SimulateToNow();
        }
    }

    private static void CalculateComfortOf(Habitat habitat)
    {
        foreach (Animal animal in habitat._Animals.ToArray())
        {
            animal.CalculateComfort();
        }
    }

    private List<IDValuesMap> RelationsTo(ItemCategory category) =>
        pComfortRelation.FindAll(relation => relation._Category == category);

    private IDValuesMap? FindRelation(string itemID)
    {
        string id = Utility.GetNameWithoutGender(itemID);
        return pComfortRelation.Find(relation => relation._ID == id);
    }

    private int ComfortOf(string? itemID, int index = 0, int percent = InFull) =>
        (int)MathF.Floor((FindRelation(itemID ?? "")?._Values.ElementAtOrDefault(index) ?? 0) * percent / 100f);

    private int ComfortOfSupports(Habitat habitat) => habitat.GetNeighborItems<SupportStructure>(null, 1)
        .Where(support => support.IsServing(habitat))
        .Sum(support => ComfortOf(support.pItemID, support.pOutputStateIndex));

    private int ComfortOfCompany(Habitat habitat)
    {
        int kin = habitat._Animals.Count(animal => animal.pSpecies == pSpecies);
        int others = habitat._Animals.Where(animal => animal.pSpecies != pSpecies).Sum(animal => ComfortOf(animal.pSpecies));
        return ComfortOf(pSpecies, 0, GroupShare(kin)) + others;
    }

    private int GroupShare(int size) =>
        size == mAnimalConfig._DesiredGroupCount ? InFull
        : size >= mAnimalConfig._MinimumGroupCount && size <= mAnimalConfig._MaximumGroupCount
            ? mAnimalConfig._MinMaxComfortPercentage
        : 0;

    private int ComfortOfSurroundings(Habitat habitat)
    {
        int enrichments =
            (habitat.pBiome != null ? habitat.pBiome.GetEnrichments() : []).Sum(enrichment => ComfortOf(enrichment.pItemID));
        int biome = habitat.pCurrentBiomeData is { } item ? ComfortOf(item.ItemId) + item.Tags.Sum(tag => ComfortOf(tag)) : 0;
        return enrichments + biome + ComfortOf(habitat.pItemID);
    }
}
