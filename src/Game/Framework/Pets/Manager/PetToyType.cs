namespace ZUVoriv.Pet;

/// <summary>What a pet plays with, and where on the pet it sits at each age.</summary>
public enum PetToyType
{
    UNKNOWN = 0,
    TOW = 1,
    BRUSH = 2,
    BALL = 3,
    CHEWTOY = 4,
    LASER = 5,
    SOAP = 6,
    FRISBEE = 7,
    SPACETOY = 8,
    BOOMERANG = 9,
    FOOD = 10,
}
