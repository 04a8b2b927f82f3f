namespace WQZoo.Quest;

/// <summary>The stages of the first-time tutorial; the last means that it is over.</summary>
public enum FTUEStage
{
    PlaceAnimal,
    WelcomeAnimal,
    RestockFood,
    LevelUP,
    ConstructHabitat,
}
