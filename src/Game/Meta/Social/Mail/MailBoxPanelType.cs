namespace WQZoo.MailBox;

/// <summary>The mailbox's tabs.</summary>
public enum MailBoxPanelType
{
    News,
    Rewards,
    Bulletin,
}
