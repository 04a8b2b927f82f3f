/*
 * Finds a quest row's index with the menu's own widget search, and adds extension members to two
 * quest types.
 */
namespace WQZoo.Quest;

public class UIQuestMenu : ZUVoriv.UI.UIMenu
{
    public int IndexOf(UIQuestWidget row) => FindWidgetIndex(row);
}
public static class PendingQuestMembers
{
    /// <summary>
    /// An instance method on UIQuest that fits the same call would win over this extension.
    /// </summary>
    public static void Show(this UIQuest quest, string systemName, int index) { }
    /// <summary>
    /// Read like a normal property of the system; it is 0 for each one.
    /// </summary>
    extension(TaskSystem system) { public int pRemainingSeconds => 0; }
}
