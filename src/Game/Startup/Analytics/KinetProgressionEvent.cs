namespace ZUVoriv.Analytics;

/// <summary>The standard events about games and levels.</summary>
public enum KinetProgressionEvent
{
    GAME_START,
    GAME_OVER,
    LEVEL_START,
    LEVEL_COMPLETE,
    LEVEL_FAIL,
    LEVEL_QUIT,
    LEVEL_SKIP,
    LEVEL_UP = 8,
}
