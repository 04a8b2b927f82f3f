/// <summary>What a step does to a scene object.</summary>
public enum TutorialGameObjectActions
{
    NONE,
    ENABLE,
    DISABLE,
    VISIBLE,
    INVISIBLE,
    START_ANIM,
    STOP_ANIM,
}
