namespace ZUVoriv.Analytics;

/// <summary>The standard events about the first steps.</summary>
public enum KinetOnBoardingEvent
{
    FIRST_INTERACTION,
    TUTORIAL_START,
    TUTORIAL_STEP,
    TUTORIAL_COMPLETE,
    TUTORIAL_SKIP,
}
