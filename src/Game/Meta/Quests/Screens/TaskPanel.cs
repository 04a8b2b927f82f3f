namespace WQZoo.Quest;

/// <summary>The list in which the quest window shows one task system.</summary>
public sealed class TaskPanel
{
    public string _System = "";
    public UIQuestMenu _Menu = null!;
}
