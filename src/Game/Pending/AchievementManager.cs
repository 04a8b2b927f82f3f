/*
 * Takes reports of achievement progress through a component held in a static reference that may be
 * null. GetAchievementName gives a blank name for every id, so a caller must cope with that.
 */
namespace WQZoo;

public class AchievementManager : Component
{
    /// <summary>
    /// Nothing here assigns it, so test for null before use.
    /// </summary>
    public static AchievementManager? _Instance;

    public void IncrementAchievement(AchievementType type, string? key, int count) { }

    public void UpdateAdoptAchievement(Animal animal) { }

    public void CheckAndUpdateConstructionAchievement(AchievementType type, bool atStart) { }

    public object? pUserAchievementsData { get; set; }

    public string GetAchievementName(int achievementId) => "";

    public void UpdateHaveFriendsAchievement(int friendsCount) { }

    public void UpdateHelpFriendsAchievement(string friendId) { }

    public void OnFoodShared(string[] friendIds) { }
}
