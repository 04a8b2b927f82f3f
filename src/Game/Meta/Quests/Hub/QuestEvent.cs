using TasksListener = System.Action<System.Collections.Generic.List<WQZoo.Quest.Task>, string, WQZoo.Quest.QuestEventType>;

namespace WQZoo.Quest;

/// <summary>Carries the player's deeds to the quest manager, and changes of tasks to the screens.</summary>
public sealed class QuestEvent : WorldSystem
{
    private Action<object>? mSystemRefreshEvent;
    private Action<object>? mConditionEvent;
    private Action<object>? mObjectiveEvent;
    private Action<object>? mStateEvent;
    private TasksListener? mTaskEvent;
    private Action<TaskSystem>? mTaskSystemEvent;

    private static QuestEvent Hub => World.Current.Get<QuestEvent>();

    public static void RaiseObjective(object objective) => Hub.mObjectiveEvent?.Invoke(objective);

    public static void RaiseCondition(object condition) => Hub.mConditionEvent?.Invoke(condition);

    public static void RaiseState(object state) => Hub.mStateEvent?.Invoke(state);

    public static void RaiseSystemRefresh(object parameters) => Hub.mSystemRefreshEvent?.Invoke(parameters);

    public static void Raise(List<Task> tasks, string system, QuestEventType type) => Hub.mTaskEvent?.Invoke(tasks, system, type);

    public static void Raise(TaskSystem system) => Hub.mTaskSystemEvent?.Invoke(system);

    public static void AddObjectiveListener(Action<object> listener) => Hub.mObjectiveEvent += listener;

    public static void RemoveObjectiveListener(Action<object> listener) => Hub.mObjectiveEvent -= listener;

    public static void AddConditionListener(Action<object> listener) => Hub.mConditionEvent += listener;

    public static void RemoveConditionListener(Action<object> listener) => Hub.mConditionEvent -= listener;

    public static void AddStateListener(Action<object> listener) => Hub.mStateEvent += listener;

    public static void RemoveStateListener(Action<object> listener) => Hub.mStateEvent -= listener;

    public static void AddSystemRefreshListener(Action<object> listener) => Hub.mSystemRefreshEvent += listener;

    public static void RemoveSystemRefreshListener(Action<object> listener) => Hub.mSystemRefreshEvent -= listener;

    public static void AddTasksListener(TasksListener listener) => Hub.mTaskEvent += listener;

    public static void RemoveTasksListener(TasksListener listener) => Hub.mTaskEvent -= listener;

    public static void AddTaskSystemListener(Action<TaskSystem> listener) => Hub.mTaskSystemEvent += listener;

    public static void RemoveTaskSystemListener(Action<TaskSystem> listener) => Hub.mTaskSystemEvent -= listener;
}
