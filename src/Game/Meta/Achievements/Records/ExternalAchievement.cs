/*
 * Plain data that keeps an achievement's name, icon and device-service ids together under one
 * achievementId.
 */
using ZUVoriv.Locale;

namespace WQZoo;

/// <summary>How an achievement is shown.</summary>
public sealed class ExternalAchievement
{
    public int achievementId;
    public LocaleString AchievementName = new();
    public string achIcon = "";
    public NativeAchievement nativeAchievement = new();
}
