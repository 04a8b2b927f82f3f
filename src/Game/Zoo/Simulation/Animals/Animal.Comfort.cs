/*
 * Turns the animal's company and surroundings into its comfort meter. CalculateComfort replaces
 * the meter with a fresh sum over the habitat, while AddComfort and RemoveComfort shift it by one
 * item's share. All three write through pComfort, whose setter recomputes wellness, so a save that
 * follows stores both up to date.
 */
namespace WQZoo;

/// <summary>The comfort that an animal draws from its company and its surroundings.</summary>
public partial class Animal
{
    private const int InFull = AnimalComfortSum.InFull;

    private AnimalComfortSum? mComfortSum;

    public List<IDValuesMap> pComfortRelation => mAnimalConfig._HabitatComfortRelation._ComfortRelations;
    public List<IDValuesMap> pAnimalComfort => ComfortSum.RelationsTo(ItemCategory.animal);
    public List<IDValuesMap> pHabitatComfort => ComfortSum.RelationsTo(ItemCategory.habitat);
    public List<IDValuesMap> pBiomeComfort => ComfortSum.RelationsTo(ItemCategory.biome);
    public List<IDValuesMap> pSupportStructureComfort => ComfortSum.RelationsTo(ItemCategory.supportstructure);
    public List<IDValuesMap> pEnrichmentComfort => ComfortSum.RelationsTo(ItemCategory.enrichment);

    private AnimalComfortSum ComfortSum => mComfortSum ??= new AnimalComfortSum(this);

    /// <summary>
    /// Adds comfort up from nothing. Saving also steps the animal to now, so a zoo that is still loading must not.
    /// </summary>
    public void CalculateComfort(bool save = true)
    {
        // Outside a habitat the old comfort stands, and nothing is saved.
        if (GetHabitat() is not { } habitat)
        {
            return;
        }

        pComfort = ComfortSum.ComfortIn(habitat);
        if (save)
        {
            SimulateToNow();
        }

        habitat.CalculateMultiSpeciesBonus();
    }

    public void AddComfort(string itemID, int index, bool save, int bonusPercent = InFull)
    {
        pComfort += ComfortSum.ComfortOf(itemID, index, bonusPercent);
        if (save)
        {
            SimulateToNow();
        }
    }

    public void RemoveComfort(string itemID, int index, bool save)
    {
        // An item without a relation to this animal changes nothing, so the step and the save are
        // skipped too.
        if (ComfortSum.FindRelation(itemID) == null)
        {
            return;
        }

        pComfort -= ComfortSum.ComfortOf(itemID, index);
        if (save)
        {
            SimulateToNow();
        }
    }

    internal static void CalculateComfortOf(Habitat habitat)
    {
        // The copy keeps the loop valid should a step change the habitat's list of animals.
        foreach (Animal animal in habitat._Animals.ToArray())
        {
            animal.CalculateComfort();
        }
    }
}
