namespace WQZoo;

/// <summary>What a storage building holds.</summary>
public enum ZooStorageType
{
    ANIMAL_STORAGE,
    BUILDING_AND_ENRICHMENT_STORAGE,
}
