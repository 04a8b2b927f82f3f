/*
 * Splits storage into two kinds; ANIMAL_STORAGE is 0 and so the default.
 */
namespace WQZoo;
public enum ZooStorageType { ANIMAL_STORAGE, BUILDING_AND_ENRICHMENT_STORAGE }
