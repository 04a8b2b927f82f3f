/*
 * Holds a player's progress in one achievement level together with its rewards, as plain fields,
 * and turns them into text for the log.
 */
using System.Globalization;

namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>How far a player is with one level.</summary>
    public sealed class UserAchievementLevel
    {
        public int level;
        public int progress;
        public int maxProgress;
        public bool isClaimed;
        public int progressStatus;
        public List<AchievementItemReward> achievementItemRewards = [];

        /// <summary>
        /// The Status shown is progressStatus; isClaimed does not appear in this text.
        /// </summary>
        public override string ToString() => string.Format(
            CultureInfo.InvariantCulture, "Achievement Level: {0}, Progress: {1}, Max Progress: {2}, Status: {3}\nRewards\n", level,
            progress, maxProgress, progressStatus) + LogLines.Of(achievementItemRewards);
    }
}
