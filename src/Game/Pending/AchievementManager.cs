namespace WQZoo;

public class AchievementManager : Component
{
    public static AchievementManager? _Instance;

    public void IncrementAchievement(AchievementType type, string? key, int count) { }

    public void UpdateAdoptAchievement(Animal animal) { }

    public void CheckAndUpdateConstructionAchievement(AchievementType type, bool atStart) { }
}
