namespace WQZoo;

/// <summary>Whether a species hunts the animals that it lives with.</summary>
public enum AnimalSpeciesType
{
    Predator,
    Prey,
}
