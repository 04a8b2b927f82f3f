namespace ZUVoriv.Pet;

/// <summary>The stages of a flight, in their order: a hop up, a flutter to flying height, the flight, the landing.</summary>
public enum Character_FlyStage
{
    jump = 0,
    flutter = 1,
    fly = 2,
    landing = 3,
}
