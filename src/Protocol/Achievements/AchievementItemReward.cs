/*
 * Holds one reward in plain public fields and prints it without a line break of its own, because
 * LogLines.Of puts one between the rewards of a level.
 */
using System.Globalization;

namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>One of the rewards for a level of an achievement.</summary>
    public sealed class AchievementItemReward
    {
        public string contentId = "";
        public int rewardCount;
        public RewardType rewardType;

        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "Content ID: {0}, Reward Count: {1}, Type: {2}", contentId, rewardCount, rewardType);
    }
}
