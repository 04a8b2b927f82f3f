namespace WQZoo.MailBox;

/// <summary>What DebugAPI keeps for one world, so that each world starts afresh.</summary>
internal sealed class DebugAPIState : WorldSystem
{
    public DebugAPI? Instance { get; set; }
}
