/*
 * Carries the outcome of one count, together with the levels that the new total is measured
 * against.
 */
using System.Globalization;

namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>What was added to an achievement, and its new total.</summary>
    public sealed class UpdateAchievementData
    {
        public int achievementId;
        public int count;
        public int progress;
        public List<UpdateAchievementLevel> achievementLevels = [];

        /// <summary>
        /// The arguments follow the order of the text, progress before count, and not that of the
        /// fields.
        /// </summary>
        public override string ToString() => string.Format(
            CultureInfo.InvariantCulture, "Achievement ID: {0}, Progress: {1}, Count: {2}", achievementId, progress, count)
            + LogLines.Of(achievementLevels);
    }
}
