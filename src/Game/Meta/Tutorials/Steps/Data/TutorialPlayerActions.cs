/// <summary>What a step does to the player's character, in a tutorial that has one.</summary>
public enum TutorialPlayerActions
{
    NONE,
    ENABLE,
    DISABLE,
    VISIBLE,
    INVISIBLE,
    ENABLE_CONTROL,
    DISABLE_CONTROL,
}
