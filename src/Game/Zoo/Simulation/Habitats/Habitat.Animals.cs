/*
 * Keeps the habitat's list of animals and hands on to them what affects the habitat as a whole:
 * attribute modifiers, comfort, movement and sound. AddAnimal gives a newcomer the modifiers
 * already active, and AddAttributeModifier gives later ones to those present, so the order of
 * joining makes no difference. Being in _Animals does not mean having arrived, so code that needs
 * placed animals goes through GetArrivedAnimals or AddArrivedAnimals. An arrival marker is its own
 * reservation: while blocked, its scene object is inactive.
 */
namespace WQZoo;

public partial class Habitat
{
    private const int FullComfort = 100;

    /// <summary>In the order in which they joined.</summary>
    [Runtime]
    public List<Animal> _Animals = [];

    private AudioSource? m_AnimalAudioSource;

    /// <summary>
    /// Kept for animals that join later, and read through Modifier by the simulation of food and
    /// cleanliness.
    /// </summary>
    private readonly List<ZooAttributeModifier> mActiveAttributeModifiers = [];

    /// <summary>In percent, for a mix of species that get on.</summary>
    public int pMultiSpeciesXPBonus { get; private set; }

    public int pOccupiedSpace => _Animals.Sum(animal => animal.pRequiredSpace);

    public void AddAnimal(Animal animal)
    {
        // Without this check, adding an animal twice would also give it each modifier twice.
        if (!_Animals.Contains(animal))
        {
            mActiveAttributeModifiers.ForEach(animal.AddAttributeModifier);
            _Animals.Add(animal);
        }
    }

    public void RemoveAnimal(Animal animal)
    {
        // An animal drops modifiers by source ID, so those without one are passed over.
        foreach (var modifier in mActiveAttributeModifiers.Where(modifier => !string.IsNullOrEmpty(modifier.pSourceID)))
        {
            animal.RemoveAttributeModifier(modifier.pSourceID!);
        }

        _Animals.Remove(animal);
    }

    /// <summary>
    /// Gives a new list, so a caller may loop over it while _Animals changes.
    /// </summary>
    public List<Animal> GetArrivedAnimals() => _Animals.FindAll(HasBeenPlaced);

    /// <summary>Those of <see cref="GetArrivedAnimals"/>, added to <paramref name="into"/>.</summary>
    private void AddArrivedAnimals(List<Animal> into)
    {
        foreach (Animal animal in _Animals)
        {
            if (HasBeenPlaced(animal))
            {
                into.Add(animal);
            }
        }
    }

    /// <summary>
    /// An animal without a state counts as not placed.
    /// </summary>
    private static bool HasBeenPlaced(Animal animal) => animal.pItemState?.Name == "Placed";

    public bool HasArrivedAnimals() => _Animals.Exists(animal => animal.HasArrived());

    /// <summary>
    /// Average throws on an empty list, so an empty habitat counts as 0. The cast drops the
    /// fraction: wellness of 70 and 75 averages 72.5 and is compared as 72.
    /// </summary>
    public bool IsDoingWell() => (_Animals.Count == 0 ? 0 : (int)_Animals.Average(animal => animal.pWellness))
        >= ZooConfig.pInstance._HabitatWellnessThreshold;

    public void EnableAnimalMovement(bool enable) => _Animals.ForEach(animal => animal.EnableMovement(enable));

    /// <summary>
    /// Walks a copy, so that an animal may leave the list during its own update.
    /// </summary>
    public void UpdatePositionsOfAnimals() => _Animals.ToList().ForEach(animal => animal.UpdatePositionOnHabitat());

    public void ResetAllAnimalsPositionAndMovement()
    {
        foreach (var animal in _Animals)
        {
            // Movement is off while the position is set, and ends switched on whatever it was
            // before.
            animal.EnableMovement(false);
            animal.SetPositionOnHabitat();
            animal.EnableMovement(true);
        }
    }

    public void CalculateMultiSpeciesBonus()
    {
        var config = ZooConfig.pInstance;
        // Gender is stripped before Distinct, so a male and a female of one species count once.
        List<string> species = [.. _Animals.Select(animal => Utility.GetNameWithoutGender(animal.pItemID ?? "")).Distinct()];
        pMultiSpeciesXPBonus = config.TryFindAnimalCompatibility(species, out int variety)
            ? Utility.GetMostValue(config._AnimalMultiSpeciesXpBoost, variety)
            : 0;
    }

    public void PlayAnimalSound(AudioClip clip, bool force)
    {
        // Without force, a sound that is still playing is left to finish.
        if (m_AnimalAudioSource != null && (force || !m_AnimalAudioSource.IsPlaying))
        {
            m_AnimalAudioSource.Clip = clip;
            m_AnimalAudioSource.Play();
        }
    }

    public virtual void OnAnimalEnterOnDrag()
    {
    }

    public virtual void OnAnimalExitOnDrag()
    {
    }

    public virtual void OnAnimalPlaced(Animal animal)
    {
    }

    public void AddAttributeModifier(ZooAttributeModifier modifier)
    {
        mActiveAttributeModifiers.Add(modifier);
        _Animals.ForEach(animal => animal.AddAttributeModifier(modifier));
    }

    public void RemoveAttributeModifier(string sourceId)
    {
        mActiveAttributeModifiers.RemoveAll(modifier => modifier.pSourceID == sourceId);
        _Animals.ForEach(animal => animal.RemoveAttributeModifier(sourceId));
    }

    // Saving steps an animal, which may send it to hospital and out of the list.
    public void AddComfortToAnimals(string itemId, int index, bool save) =>
        _Animals.ToList().ForEach(animal => animal.AddComfort(itemId, index, save, FullComfort));

    public void RemoveComfortToAnimals(string itemId, int index, bool save) =>
        _Animals.ToList().ForEach(animal => animal.RemoveComfort(itemId, index, save));

    /// <summary>Works each animal's comfort out afresh from what is in and around the habitat.</summary>
    public void RecalculateComfort() => GetArrivedAnimals().ForEach(animal => animal.CalculateComfort(save: false));

    public override void OnItemLinkRemoved(Building building, double timeLeft)
    {
        base.OnItemLinkRemoved(building, timeLeft);
        // Comfort goes only when the link's time has run out; a link removed with time left keeps
        // it.
        if (timeLeft <= 0 && building is SupportStructure { pItemID: { } itemId } support)
        {
            RemoveComfortToAnimals(itemId, support.pOutputStateIndex, true);
        }
    }

    /// <summary>The index of the nearest marker that no arriving animal blocks, or -1.</summary>
    public int GetClosestAvailableArrivalMarkerIndex(Vector3 position)
    {
        var markers = pBiome != null ? pBiome.pArrivalMarkers : [];
        // Squared distances sort in the same order as real ones and save the square root.
        var nearest = markers.Where(marker => marker.SceneObject.ActiveSelf)
            .MinBy(marker => Vector3.DistanceSquared(marker.Position, position));
        // The index is looked up in the full list, since GetArrivalMarker uses that one. With
        // marker 0 blocked and marker 1 nearest, the result is 1, though it comes first among the
        // free ones.
        return nearest == null ? -1 : markers.IndexOf(nearest);
    }

    public void BlockArrivalMarker(int markerIndex, bool block)
    {
        if (GetArrivalMarker(markerIndex) is { } marker)
        {
            marker.SceneObject.SetActive(!block);
        }
    }

    /// <summary>
    /// An index outside the list, such as the -1 for no free marker, gives null, so
    /// BlockArrivalMarker then does nothing.
    /// </summary>
    public Transform? GetArrivalMarker(int markerIndex) =>
        pBiome != null ? pBiome.pArrivalMarkers.ElementAtOrDefault(markerIndex) : null;
}
