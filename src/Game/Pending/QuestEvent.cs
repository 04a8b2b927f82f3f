/*
 * Defines the entry points for quest events: raising takes any object, while listeners are typed.
 * Nothing is stored or forwarded, so raising an event reaches no listener and adding or removing
 * one changes nothing.
 */
namespace WQZoo.Quest;

public static class QuestEvent
{
    public static void RaiseObjective(object objective) { }
    public static void RaiseCondition(object condition) { }
    public static void RaiseSystemRefresh(object parameters) { }
    public static void AddTasksListener(Action<List<Task>, string, QuestEventType> listener) { }
    public static void RemoveTasksListener(Action<List<Task>, string, QuestEventType> listener) { }
    public static void AddTaskSystemListener(Action<TaskSystem> listener) { }
    public static void RemoveTaskSystemListener(Action<TaskSystem> listener) { }
}
