namespace ZUVoriv.Avatar;

/// <summary>The swim effect shown about the keeper.</summary>
public enum SwimAnimState
{
    NONE = 0,
    SPLASH = 1,
    SWIM = 2,
    IDLE = 3,
    UWSWIM = 4,
    UWIDLE = 5,
    UWBRAKE = 6,
}
