/*
 * Scores how well a habitat suits an animal by looking up everything in it among the animal's
 * comfort relations. ComfortIn adds up supports, company and surroundings, and each of these gets
 * its numbers from ComfortOf. Nothing is stored here, so each call reflects the habitat as it is
 * at that moment.
 */
namespace WQZoo;

/// <summary>The comfort that an animal draws from its company and its surroundings, summed from its comfort relations.</summary>
internal sealed class AnimalComfortSum(Animal owner)
{
    public const int InFull = 100;

    private AnimalConfig Config => owner.pAnimalConfig;

    public List<IDValuesMap> RelationsTo(ItemCategory category) =>
        owner.pComfortRelation.FindAll(relation => relation._Category == category);

    public IDValuesMap? FindRelation(string itemID)
    {
        // Relations are keyed without gender, so the ID is stripped before the comparison.
        string id = Utility.GetNameWithoutGender(itemID);
        return owner.pComfortRelation.Find(relation => relation._ID == id);
    }

    /// <summary>
    /// An unknown item or an index past the listed values counts as 0. Rounding goes down: 15 at 50
    /// percent is 7.5 and gives 7, while -15 gives -8.
    /// </summary>
    public int ComfortOf(string? itemID, int index = 0, int percent = InFull) =>
        (int)MathF.Floor((FindRelation(itemID ?? "")?._Values.ElementAtOrDefault(index) ?? 0) * percent / 100f);

    /// <summary>All that the habitat gives: its supports, the animal's company and its surroundings.</summary>
    public int ComfortIn(Habitat habitat) => Supports(habitat) + Company(habitat) + Surroundings(habitat);

    private int Supports(Habitat habitat) => habitat.GetNeighborItems<SupportStructure>(null, 1)
        .Where(support => support.IsServing(habitat))
        .Sum(support => ComfortOf(support.pItemID, support.pOutputStateIndex));

    private int Company(Habitat habitat)
    {
        string species = owner.pSpecies;
        int kin = habitat._Animals.Count(animal => animal.pSpecies == species);
        int others = habitat._Animals.Where(animal => animal.pSpecies != species).Sum(animal => ComfortOf(animal.pSpecies));
        // Its own species counts once, scaled by group size, whereas animals of other species add
        // up singly: three worth 5 each give 15.
        return ComfortOf(species, 0, GroupShare(kin)) + others;
    }

    /// <summary>
    /// With 4 desired and bounds of 2 and 6, a group of 4 earns the full value, 2, 3, 5 or 6 the
    /// configured percentage, and 1 or 7 nothing.
    /// </summary>
    private int GroupShare(int size) =>
        size == Config._DesiredGroupCount ? InFull
        : size >= Config._MinimumGroupCount && size <= Config._MaximumGroupCount ? Config._MinMaxComfortPercentage
        : 0;

    private int Surroundings(Habitat habitat)
    {
        int enrichments =
            (habitat.pBiome != null ? habitat.pBiome.GetEnrichments() : []).Sum(enrichment => ComfortOf(enrichment.pItemID));
        // The biome scores by its own ID and again by each of its tags that has a relation.
        int biome = habitat.pCurrentBiomeData is { } item ? ComfortOf(item.ItemId) + item.Tags.Sum(tag => ComfortOf(tag)) : 0;
        return enrichments + biome + ComfortOf(habitat.pItemID);
    }
}
