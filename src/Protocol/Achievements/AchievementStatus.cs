/*
 * Sorts the progress towards a level into three states.
 */
namespace WildQuarters.Protocol;

/// <summary>The values of a level's progress status.</summary>
public static class AchievementStatus
{
    public const int COMPLETED = 1;
    public const int IN_PROGRESS = 2;
    public const int IN_COMPLETE = 3;

    /// <summary>
    /// The maximum is tested first, so 0 of 0 is COMPLETED, while 3 of 5 is IN_PROGRESS.
    /// </summary>
    public static int Of(int progress, int maxProgress) =>
        progress >= maxProgress ? COMPLETED : progress > 0 ? IN_PROGRESS : IN_COMPLETE;
}
