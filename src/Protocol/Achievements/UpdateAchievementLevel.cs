/*
 * Gives one level's number, goal and claim state; the progress towards it is kept once for all
 * levels, in UpdateAchievementData.
 */
using System.Globalization;

namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>A level of the achievement that was counted.</summary>
    public sealed class UpdateAchievementLevel
    {
        public int level;
        public int maxProgress;
        public bool isClaimed;

        /// <summary>
        /// The bool prints as True or False in every culture.
        /// </summary>
        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "Level: {0}, Max Progress: {1}, Is Claimed: {2}", level, maxProgress, isClaimed);
    }
}
