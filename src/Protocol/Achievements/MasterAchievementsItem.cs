/*
 * Ties an achievement's id to its levels and logs both.
 */
using System.Globalization;

namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>An achievement, with its levels from lowest to highest.</summary>
    public sealed class MasterAchievementsItem
    {
        public int achievementId;
        public List<AchievementLevel> achievementLevels = [];

        /// <summary>
        /// Only the id goes through the format, so braces in the levels' text cannot be taken for
        /// placeholders.
        /// </summary>
        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "Achievement ID: {0}\nLevels\n", achievementId) + LogLines.Of(achievementLevels);
    }
}
