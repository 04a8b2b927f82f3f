namespace ZUVoriv.Pet;

/// <summary>What a pet learns; a record stores each skill under its name.</summary>
public enum PetSkills
{
    EAT = 0,
    PLAY = 1,
    BATHE = 2,
    SLEEP = 3,
    FIRE = 4,
    FLY = 5,
}
