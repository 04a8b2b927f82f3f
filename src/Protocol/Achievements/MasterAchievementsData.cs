/*
 * Wraps the list of achievements and prints it under a heading, with NULL in its place when it is
 * empty.
 */
namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>Every achievement that can be earned.</summary>
    public sealed class MasterAchievementsData
    {
        public List<MasterAchievementsItem> achievementList = [];

        public override string ToString() => "Master Achievement List\n" + LogLines.Of(achievementList);
    }
}
