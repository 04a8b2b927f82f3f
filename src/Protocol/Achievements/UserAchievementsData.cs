/*
 * Wraps the list of a player's achievements; its text is a heading followed by the lines of the
 * list.
 */
namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>A player's standing in every achievement.</summary>
    public sealed class UserAchievementsData
    {
        public List<UserAchievementItem> achievementList = [];

        public override string ToString() => "User Achievement List\n" + LogLines.Of(achievementList);
    }
}
