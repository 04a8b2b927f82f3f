using System.Globalization;

namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>A player's standing in an achievement. The first level listed is the current one.</summary>
    public sealed class UserAchievementItem
    {
        public int achievementId;
        public List<UserAchievementLevel> achievementLevels = [];

        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "Achievement ID: {0}\nLevels\n", achievementId) + LogLines.Of(achievementLevels);
    }
}
