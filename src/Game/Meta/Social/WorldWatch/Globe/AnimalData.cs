namespace WQZoo.WorldWatch;

/// <summary>A species that the boards can be narrowed to. The empty id stands for all animals.</summary>
public sealed record AnimalData(string animalId, string animalName);
