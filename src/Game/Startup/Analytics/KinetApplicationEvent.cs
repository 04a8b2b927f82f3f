namespace ZUVoriv.Analytics;

/// <summary>The standard events about screens and cut scenes.</summary>
public enum KinetApplicationEvent
{
    SCREEN_VISIT,
    CUTSCENE_START,
    CUTSCENE_SKIP,
}
