/// <summary>What a step does to a screen or a widget.</summary>
public enum TutorialActions
{
    NONE,
    FLASH,
    SHOW,
    ENABLE,
    DISABLE,
    VISIBLE,
    INVISIBLE,
    STOP_FLASH,
    BLINK_ON,
    BLINK_OFF,
    ENABLE_ALL_ITEMS,
    DISABLE_ALL_ITEMS,
    SHOW_ALL_ITEMS,
    HIDE_ALL_ITEMS,
}
