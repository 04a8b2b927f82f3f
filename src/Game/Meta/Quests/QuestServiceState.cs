namespace WQZoo.Quest;

/// <summary>What QuestService keeps for one world, so that each world starts afresh.</summary>
internal sealed class QuestServiceState : WorldSystem
{
    public bool InProgress { get; set; }
}
