/*
 * Passes the player's deeds, state changes and task lists between parts of the game through one
 * hub per world. The static methods look up the current world's hub and edit or invoke one of its
 * delegate fields, so handlers run in the order they were added, before the raise returns.
 * QuestManager turns the object events into server requests, and raises the task events from the
 * answers.
 */
namespace WQZoo.Quest;

/// <summary>Carries the player's deeds to the quest manager, and changes of tasks to the screens.</summary>
public sealed class QuestEvent : WorldSystem
{
    private ObjectEvent? m_SystemRefreshEvent;
    private ObjectEvent? m_ConditionEvent;
    private ObjectEvent? m_ObjectiveEvent;
    private ObjectEvent? m_StateEvent;
    private TaskListEvent? m_TaskEvent;
    private TaskSystemEvent? m_TaskSystemEvent;

    /// <summary>Carries a parameter object, passed on to the server as it is.</summary>
    public delegate void ObjectEvent(object parameter);

    /// <summary>
    /// QuestManager ignores a list whose system name matches none that it holds.
    /// </summary>
    public delegate void TaskListEvent(List<Task> tasks, string system, QuestEventType type);

    public delegate void TaskSystemEvent(TaskSystem system);

    /// <summary>
    /// Looked up anew on each use, so a listener must be removed while the world it was added in is
    /// current.
    /// </summary>
    private static QuestEvent Hub => World.Current.Get<QuestEvent>();

    /// <summary>
    /// Does nothing without a listener. QuestManager drops an objective that no quest it holds
    /// could count.
    /// </summary>
    public static void RaiseObjective(object objective) => Hub.m_ObjectiveEvent?.Invoke(objective);

    public static void RaiseCondition(object condition) => Hub.m_ConditionEvent?.Invoke(condition);

    public static void RaiseState(object state) => Hub.m_StateEvent?.Invoke(state);

    public static void RaiseSystemRefresh(object parameters) => Hub.m_SystemRefreshEvent?.Invoke(parameters);

    /// <summary>
    /// Handlers may raise again from within: on a Sync, QuestManager raises the Remove, Create and
    /// Update lists before this call returns.
    /// </summary>
    public static void Raise(List<Task> tasks, string system, QuestEventType type) => Hub.m_TaskEvent?.Invoke(tasks, system, type);

    public static void Raise(TaskSystem system) => Hub.m_TaskSystemEvent?.Invoke(system);

    public static void AddObjectiveListener(ObjectEvent listener) => Hub.m_ObjectiveEvent += listener;

    public static void RemoveObjectiveListener(ObjectEvent listener) => Hub.m_ObjectiveEvent -= listener;

    public static void AddConditionListener(ObjectEvent listener) => Hub.m_ConditionEvent += listener;

    public static void RemoveConditionListener(ObjectEvent listener) => Hub.m_ConditionEvent -= listener;

    public static void AddStateListener(ObjectEvent listener) => Hub.m_StateEvent += listener;

    public static void RemoveStateListener(ObjectEvent listener) => Hub.m_StateEvent -= listener;

    public static void AddSystemRefreshListener(ObjectEvent listener) => Hub.m_SystemRefreshEvent += listener;

    public static void RemoveSystemRefreshListener(ObjectEvent listener) => Hub.m_SystemRefreshEvent -= listener;

    public static void AddTasksListener(TaskListEvent listener) => Hub.m_TaskEvent += listener;

    public static void RemoveTasksListener(TaskListEvent listener) => Hub.m_TaskEvent -= listener;

    public static void AddTaskSystemListener(TaskSystemEvent listener) => Hub.m_TaskSystemEvent += listener;

    public static void RemoveTaskSystemListener(TaskSystemEvent listener) => Hub.m_TaskSystemEvent -= listener;
}
