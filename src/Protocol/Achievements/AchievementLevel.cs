using System.Globalization;

namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>A level of an achievement, complete once the total count reaches its maximum.</summary>
    public sealed class AchievementLevel
    {
        public int level;
        public int imgId;
        public int maxProgress;
        public List<AchievementItemReward> achievementItemRewards = [];

        public override string ToString() => string.Format(
            CultureInfo.InvariantCulture, "Achievement Level: {0}, Image ID: {1}, Max Progress: {2}\nRewards\n", level, imgId,
            maxProgress) + LogLines.Of(achievementItemRewards);
    }
}
