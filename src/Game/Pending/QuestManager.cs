/*
 * Reports quests as loaded from the start, so a wait on pLoaded ends at once.
 */
namespace WQZoo.Quest;

public class QuestManager : Component
{
    public static bool pLoaded => true;
}
