namespace ZUVoriv.Pet;

/// <summary>What a pet does; from FLIGHTSCHOOL on they are games.</summary>
public enum PetActions
{
    UNKNOWN = 0,
    CHEWTOY = 1,
    FETCHBALL = 2,
    BRUSH = 3,
    TOW = 4,
    BATH = 5,
    SLEEP = 6,
    FOLLOWLASER = 7,
    SHOOTFIRE = 8,
    EAT = 9,
    FLIGHTSCHOOL = 10,
    TARGETPRACTICE = 11,
    RACING = 12,
    LAB = 13,
    ZORBEL = 14,
    QUINTAR = 15,
}
