namespace WQZoo;

/// <summary>The texts of the achievements screen. A filter's number is the progress status that it shows.</summary>
public enum AchievementTextType
{
    FILTER_ALL,
    FILTER_COMPLETE,
    FILTER_IN_PROGRESS,
    FILTER_INCOMPLETE,
    LOGIN_FAILED,
    DEVICE_TROPHIES,
}
