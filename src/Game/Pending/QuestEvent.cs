namespace WQZoo.Quest;
public static class QuestEvent
{
    public static void RaiseObjective(object objective) { }
    public static void RaiseCondition(object condition) { }
}
