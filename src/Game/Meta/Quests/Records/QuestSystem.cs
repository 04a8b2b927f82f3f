namespace WQZoo.Quest;

/// <summary>How the quest authoring tool describes one task system; the game never reads it while playing.</summary>
public sealed class QuestSystem
{
    public string name = "";

    /// <summary>The title text's key, when it is not the system's name followed by "Quests".</summary>
    public string config = "";

    public int refreshInDays;
    public int limit;
    public bool folded;

    public string pTitleKey => config != "" ? config : name + "Quests";
}
