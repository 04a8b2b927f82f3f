namespace WQZoo.Quest;
public static class QuestEvent
{
    public static void RaiseObjective(object objective) { }
}
