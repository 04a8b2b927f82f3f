using ZUVoriv.Locale;

namespace WQZoo;

/// <summary>One text of the achievements screen.</summary>
public sealed class AchievementMainLocalisation
{
    public AchievementTextType _Type;
    public LocaleString _Text = new();
}
