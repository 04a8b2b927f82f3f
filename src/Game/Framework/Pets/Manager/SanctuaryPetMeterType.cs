namespace ZUVoriv.Pet;

/// <summary>The meters of a pet. The name is also the key under which a record stores the value.</summary>
public enum SanctuaryPetMeterType
{
    HAPPINESS = 0,
    ENERGY = 1,
    RACING_ENERGY = 2,
    RACING_FIRE = 3,
    HEALTH = 4,
}
