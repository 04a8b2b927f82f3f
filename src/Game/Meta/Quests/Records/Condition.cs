namespace WQZoo.Quest;

/// <summary>A precondition of a quest. The server weighs it; the game only carries it.</summary>
public sealed class Condition
{
    public ConditionType type = ConditionType.AllQuest;
    public string choice = "";
    public string item = "";
    public string team = "";
    public string category = "";
    public int level = 1;
    public string[] quests = [];
}
