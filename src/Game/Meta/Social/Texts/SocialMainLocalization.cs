namespace WQZoo.Social;

/// <summary>Looks up the current social screen's captions.</summary>
public static class SocialMainLocalization
{
    public static string GetString(SocialMain type, params object[] values) =>
        UISocialManager._Instance!.m_SocialMainLocalizationStrings.Text(type, values);
}
