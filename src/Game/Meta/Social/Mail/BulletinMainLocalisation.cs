namespace WQZoo.MailBox;

/// <summary>The bulletins' texts, as the mailbox's designer set them for each kind of news.</summary>
public static class BulletinMainLocalisation
{
    /// <summary>Empty when there is no mailbox, or no text for that kind.</summary>
    public static string GetString(BulletinType type, params object[] values) => UIMailBoxManager.pInstance is { } mailbox
        ? mailbox.m_BulletinMainLocalizedStrings.Text(type, values)
        : "";
}
