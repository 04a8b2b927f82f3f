namespace WQZoo.MailBox;

/// <summary>What MailAPIHandler keeps for one world, so that each world starts afresh.</summary>
internal sealed class MailAPIHandlerState : WorldSystem
{
    public MailAPIHandler? Instance { get; set; }
}
