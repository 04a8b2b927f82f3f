/*
 * Works out free room from a storage's maximum and occupied size, for one storage type or for
 * every type at once. Both routes end in the same clamped subtraction, and nothing is cached, so
 * each call reflects the storages as they are then.
 */
namespace WQZoo;

/// <summary>Tells how much room is left in the two storages.</summary>
public sealed class ZooStorageManager : Component
{
    private ComponentReference m_AnimalStorageReference = null!;
    private ComponentReference m_BuildingAndEnrichmentStorage = null!;

    /// <summary>
    /// A maximum of 50 with 60 occupied gives 0, not -10.
    /// </summary>
    public static int GetRemainingCapacity(ZooStorage? storage) =>
        storage == null ? 0 : Maths.Clamp(storage.pMaxSize - storage.pOccupiedSize, 0, storage.pMaxSize);

    public int GetCapacityByStorageType(ZooStorageType zooStorageType) => zooStorageType switch
    {
        ZooStorageType.ANIMAL_STORAGE => GetRemainingCapacity(m_AnimalStorageReference.m_Component as ZooStorage),
        ZooStorageType.BUILDING_AND_ENRICHMENT_STORAGE =>
            GetRemainingCapacity(m_BuildingAndEnrichmentStorage.m_Component as ZooStorage),
        _ => 0,
    };

    /// <summary>
    /// A type added to the enum appears here with 0 until the switch above handles it.
    /// </summary>
    public Dictionary<ZooStorageType, int> GetRemainingCapacityDictionary() =>
        Enum.GetValues<ZooStorageType>().ToDictionary(type => type, GetCapacityByStorageType);
}
