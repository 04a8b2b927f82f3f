namespace WQZoo.Quest;

/// <summary>What QuestManager keeps for one world, so that each world starts afresh.</summary>
internal sealed class QuestManagerState : WorldSystem
{
    public bool mZooVisited { get; set; }
}
