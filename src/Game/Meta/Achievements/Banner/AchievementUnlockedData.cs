namespace WQZoo;

/// <summary>What the banner shows of an achievement.</summary>
public readonly record struct AchievementUnlockedData(int _AchievementId, string _AchievementIconUrl, string _AchievementTitle);
