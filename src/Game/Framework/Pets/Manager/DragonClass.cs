namespace ZUVoriv.Pet;

/// <summary>The classes in which the pet types are shown.</summary>
public enum DragonClass
{
    Hunter = 0,
    Glider = 1,
    Swimmer = 2,
    Climber = 3,
    Runner = 4,
    Singer = 5,
    Builder = 6,
    Guardian = 7,
}
