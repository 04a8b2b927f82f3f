namespace WQZoo.Social;

/// <summary>Looks up the sentences of the current social screen's dialogs.</summary>
public static class SocialFriendDialogLocalization
{
    public static string GetString(SocialFriendDialog type, params object[] values) =>
        UISocialManager._Instance!.m_SocialFriendDialogLocalizationStrings.Text(type, values);
}
