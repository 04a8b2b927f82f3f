namespace ZUVoriv.Pet;

/// <summary>How far a pet has come, from an egg to a grown titan. It travels as the name of the pet's growth state.</summary>
public enum RaisedPetStage
{
    NONE = 0,
    POWERUP = 1,
    FIND = 2,
    EGGINHAND = 3,
    HATCHING = 4,
    BABY = 5,
    CHILD = 6,
    TEEN = 7,
    ADULT = 8,
    TITAN = 9,
}
