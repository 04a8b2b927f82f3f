/*
 * Works out what bothers an animal by comparing its preferences and meters with the present state
 * of its habitat. Of chains one check per kind of trouble, and the order of that chain is the
 * order in which the hints come out. The checks are lazy: nothing is computed until the sequence
 * is enumerated, and enumerating it again reads the habitat afresh. UIAnimalInfoCard turns each
 * hint into a menu row, using Name for the row and Describe for its words.
 */
namespace WQZoo;

/// <summary>Something that bothers an animal: its row's name, the id of its text, and whatever that text blames.</summary>
public sealed record AnimalHint(string Name, string TextID, string? Cause = null)
{
    /// <summary>
    /// An animal without a habitat gets no hints, not even for hunger or sickness, since the whole
    /// chain hangs on the habitat.
    /// </summary>
    public static IEnumerable<AnimalHint> Of(Animal animal) => animal.GetHabitat() is { } habitat
        ? OfRoom(animal, habitat).Concat(OfNeeds(animal, habitat)).Concat(OfBiome(animal, habitat))
            .Concat(OfCompany(animal, habitat)).Concat(OfSupports(animal, habitat)).Concat(OfEnrichments(animal, habitat))
        : [];

    /// <summary>
    /// The text's {0} is the animal's name and {1} the cause; a null cause is formatted as nothing.
    /// </summary>
    public string Describe(Animal animal) => string.Format(ZooConfig.GetTextByID(TextID), animal.pName, Cause);

    private static IEnumerable<AnimalHint> OfRoom(Animal animal, Habitat habitat)
    {
        // Both limits are allowed sizes: with a minimum of 2 and a maximum of 5, groups of 2 to 5
        // raise neither hint.
        if (habitat._Animals.Count > animal.pAnimalConfig._MaximumGroupCount)
        {
            yield return new("Crowded", "HabitatOvercrowdedText");
        }
        else if (habitat._Animals.Count < animal.pAnimalConfig._MinimumGroupCount)
        {
            yield return new("Lonely", "AnimalLonelyText");
        }

        // Tested apart from the group's size, so an animal can be both crowded and cramped.
        if (habitat._HabitatSpace < animal.m_SpacePreference)
        {
            yield return new("Cramped", "AnimalFeelingCrampedText");
        }
    }

    private static IEnumerable<AnimalHint> OfNeeds(Animal animal, Habitat habitat)
    {
        // Both conditions must hold, so a habitat with food in store raises no hunger hint however
        // low the meter is.
        if (habitat.pFoodStore < 1 && Utility.GetLeastValue(ZooConfig.pInstance._HungerThresholds, animal.pHunger) < 1)
        {
            yield return new("Hungry", "AnimalHungryText");
        }

        if (animal.IsSick)
        {
            yield return new("Sick", "AnimalFallingSickText");
        }

        if (Utility.GetLeastValue(ZooConfig.pInstance._CleanlinessThresholds, animal.pCleanliness) < 1)
        {
            yield return new("Messy", "HabitatMessyText");
        }
    }

    /// <summary>
    /// Only the presence of the biome's id in the comfort list counts here; the values beside it
    /// are not read. A habitat without biome data raises nothing.
    /// </summary>
    private static IEnumerable<AnimalHint> OfBiome(Animal animal, Habitat habitat) =>
        habitat.pCurrentBiomeData is { } biome && !animal.pBiomeComfort.Exists(relation => relation._ID == biome.ItemId)
            ? [new("WrongBiome", "IncompatibleBiomeText", biome.DisplayName)]
            : [];

    private static IEnumerable<AnimalHint> OfCompany(Animal animal, Habitat habitat) =>
        OfDislikes(animal.pAnimalComfort, habitat._Animals, "WrongAnimal", "IncompatibleAnimalText");

    private static IEnumerable<AnimalHint> OfEnrichments(Animal animal, Habitat habitat) =>
        OfDislikes(animal.pEnrichmentComfort, habitat.pBiome != null ? habitat.pBiome.GetEnrichments() : [],
            "WrongEnrichment", "IncompatibleEnrichmentText");

    /// <summary>
    /// Gives one hint per disliked kind, however many of that kind are present, and blames the
    /// first one found. A relation counts when its first value is negative. The index is taken
    /// before filtering, so row names stay distinct: a relation at index 2 starting with -5 gives
    /// "WrongAnimal2". Ids are compared with the gender removed from the present object's id.
    /// </summary>
    private static IEnumerable<AnimalHint> OfDislikes(
        List<IDValuesMap> relations, IEnumerable<ZooObject> present, string name, string textID) =>
        from entry in relations.Index()
        where entry.Item._Values is [< 0, ..]
        let disliked = present.FirstOrDefault(other => Utility.GetNameWithoutGender(other.pItemID ?? "") == entry.Item._ID)
        where disliked != null
        select new AnimalHint(name + entry.Index, textID, disliked.pCatalogItem?.DisplayName);

    /// <summary>
    /// The value is picked by the support's current output state. With values 2 and -3, state 1
    /// raises the hint and state 0 does not; a state past the end reads as zero, and a support
    /// without a relation compares as null, so neither raises one.
    /// </summary>
    private static IEnumerable<AnimalHint> OfSupports(Animal animal, Habitat habitat) =>
        from support in habitat.GetNeighborItems<SupportStructure>(null, 1)
        let relation = animal.pSupportStructureComfort.Find(each => each._ID == support.pItemID)
        where support.IsServing(habitat) && relation?._Values.ElementAtOrDefault(support.pOutputStateIndex) < 0
        select new AnimalHint("WrongSupport" + support.pItemID, "IncompatibleSupportText", support.pCatalogItem?.DisplayName);
}
