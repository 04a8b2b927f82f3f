/*
 * Loads the description documents, asks the server for the task systems, then keeps mSystems
 * current through QuestEvent. OnStart loads the documents one after another; after the last, a
 * system refresh is raised, whose answer reaches OnTaskSystem one system at a time. Later answers
 * arrive in OnTasks, which matches tasks by name and splits a Sync into removals, additions and
 * updates. Completed tasks are reported as new objectives, which go out through the same request
 * queue.
 */
using System.Collections;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;

namespace WQZoo.Quest;

/// <summary>Holds the player's task systems, and keeps them in step with the server.</summary>
public sealed partial class QuestManager : Component
{
    private static QuestManagerState Own => World.Current.Get<QuestManagerState>();

    private readonly List<TaskSystem> mSystems = [];

    private DescriptionInfo[] m_DescriptionDetails = [];
    private NPCInfo[] m_NPCs = [];

    /// <summary>Fetches the tasks when the level starts.</summary>
    private bool m_Active = true;

    /// <summary>
    /// Set once the answer to the system refresh has been passed on. Before that there may be no
    /// quests to match, and objectives are dropped.
    /// </summary>
    private bool mLoaded;
    private int mDescriptionIndex;

    public static QuestManager? pInstance => OneInstance<QuestManager>.Current;
    public static bool pLoaded => pInstance != null && pInstance.mLoaded;
    /// <summary>
    /// Without a manager this is a new empty list: callers can loop over it, but whatever they add
    /// is lost.
    /// </summary>
    public static List<TaskSystem> pSystems => pInstance != null ? pInstance.mSystems : [];

    public static TaskSystem? FindSystem(string name) => pSystems.Find(system => system.name == name);

    public static string GetNPCPath(string npcName) =>
        pInstance != null && Array.Find(pInstance.m_NPCs, npc => npc._NPCName == npcName) is { } found ? found._NPCPath : "";

    /// <summary>Listens before any list does, so that a task has its description by the time it gets a row.</summary>
    protected override void OnCreate()
    {
        if (!OneInstance<QuestManager>.Claim(this))
        {
            // An instance that fails the claim must not listen, or each deed would be sent to the
            // server twice.
            return;
        }

        QuestEvent.AddConditionListener(OnCondition);
        QuestEvent.AddObjectiveListener(OnObjective);
        QuestEvent.AddStateListener(OnState);
        QuestEvent.AddTasksListener(OnTasks);
        QuestEvent.AddTaskSystemListener(OnTaskSystem);
        QuestEvent.AddSystemRefreshListener(OnSystemRefresh);
    }

    protected override void OnStart()
    {
        // Kept in the world's state, so a visit noted by a manager that never reports it is left
        // for the next one.
        Own.mZooVisited |= VisitManager.pIsVisiting;
        if (m_Active)
        {
            LoadNextDescriptions();
        }
    }

    protected override void OnDestroy()
    {
        // Harmless for an instance that failed the claim: a delegate is removed only if its target
        // matches too, so the other instance's handlers stay.
        QuestEvent.RemoveConditionListener(OnCondition);
        QuestEvent.RemoveObjectiveListener(OnObjective);
        QuestEvent.RemoveStateListener(OnState);
        QuestEvent.RemoveTasksListener(OnTasks);
        QuestEvent.RemoveTaskSystemListener(OnTaskSystem);
        QuestEvent.RemoveSystemRefreshListener(OnSystemRefresh);
    }

    private static void RaiseUnlessEmpty(List<Task> tasks, TaskSystem system, QuestEventType type)
    {
        if (tasks.Count > 0)
        {
            QuestEvent.Raise(tasks, system.name, type);
        }
    }

    /// <summary>A task that is listed as done counts as gone, so that it is reported, and paid, only once.</summary>
    private static void Split(List<Task> listed, TaskSystem system)
    {
        // All three lists are made before the first raise, because OnTasks changes system.tasks
        // during it. Holding A and B, a list of A done, B open and C open gives Remove A, Create
        // C, Update B.
        var open = listed.FindAll(task => !task.done);
        var claimed = system.tasks.FindAll(held => !open.Exists(task => task.name == held.name));
        var added = open.FindAll(task => !system.tasks.Exists(held => held.name == task.name));
        // These are the held tasks themselves, so the Remove branch of OnTasks finds them done and
        // reports their completion.
        claimed.ForEach(task => task.done = true);
        RaiseUnlessEmpty(claimed, system, QuestEventType.Remove);
        RaiseUnlessEmpty(added, system, QuestEventType.Create);
        RaiseUnlessEmpty([.. open.Except(added)], system, QuestEventType.Update);
    }

    private static void TaskCompletionUpdate(List<Task> tasks)
    {
        var done = tasks.FindAll(task => task.done);
        foreach (var task in done)
        {
            // The reward counts as collected goods, so one finished task can advance a Collect
            // quest.
            QuestEvent.RaiseObjective(
                new { type = (int)ObjectiveType.Collect, item = task.rewardItem, quantity = task.rewardQuantity });
            AnalyticAgent.LogEvent(AnalyticEvent.QUEST_COMPLETED, new() { [AnalyticConstants.QuestID] = task.name });
        }

        if (done.Count > 0 && AchievementManager._Instance != null)
        {
            AchievementManager._Instance.IncrementAchievement(AchievementType.COMPLETE_QUESTS, null, 1);
        }
    }

    private void LoadNextDescriptions()
    {
        // Tasks are requested only after the last document, since Describe reads the descriptions
        // when tasks arrive. With no documents this happens at once.
        if (mDescriptionIndex == m_DescriptionDetails.Length)
        {
            QuestEvent.RaiseSystemRefresh(new { });
            StartRoutine(ReportVisit());
            return;
        }

        var info = m_DescriptionDetails[mDescriptionIndex];
        ResourceManager.LoadAssetFromBundle(info._Path, (_, loadEvent, _, asset, _) =>
        {
            if (loadEvent == ResourceLoadEvent.COMPLETE && this != null)
            {
                info._Descriptions = WireJson.Read<Description[]>((asset as TextAsset)?.Text) ?? info._Descriptions;
                mDescriptionIndex++;
                LoadNextDescriptions();
            }
        }, typeof(TextAsset));
    }

    private IEnumerator ReportVisit()
    {
        // Raised any earlier, the objective would find no quest to match and be dropped.
        yield return Wait.Until(() => mLoaded);
        if (Own.mZooVisited)
        {
            Own.mZooVisited = false;
            QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.VisitZoo });
        }
    }

    private void OnTaskSystem(TaskSystem system)
    {
        Describe(system.tasks, system.name);
        int index = mSystems.FindIndex(held => held.name == system.name);
        if (index < 0)
        {
            mSystems.Add(system);
        }
        else
        {
            // Replaced in place, so the order of the systems stays the same.
            mSystems[index] = system;
        }
    }

    private void OnTasks(List<Task> tasks, string systemName, QuestEventType type)
    {
        if (FindSystem(systemName) is not { } system)
        {
            return;
        }

        switch (type)
        {
            case QuestEventType.Initialize or QuestEventType.Create:
                Describe(tasks, systemName);
                // Both cases build a new list, so the manager never shares the raiser's.
                system.tasks = type == QuestEventType.Create ? [.. system.tasks, .. tasks] : [.. tasks];
                break;
            case QuestEventType.Update:
                // Must be picked before the held tasks are updated, as it compares with their old
                // done flag. A task already held as done is not reported again here.
                var newlyDone = tasks.FindAll(
                    task => task.done && system.tasks.Exists(held => held.name == task.name && !held.done));
                tasks.ForEach(task => system.tasks.Find(held => held.name == task.name)?.Update(task));
                TaskCompletionUpdate(newlyDone);
                break;
            case QuestEventType.Remove:
                // Takes the held tasks rather than those passed in, so it is the held done flag
                // that decides whether a removal counts as a completion.
                var gone = system.tasks.FindAll(held => tasks.Exists(task => task.name == held.name));
                system.tasks.RemoveAll(gone.Contains);
                TaskCompletionUpdate(gone);
                break;
            case QuestEventType.Sync:
                Split(tasks, system);
                break;
        }
    }

    private void Describe(List<Task> tasks, string systemName)
    {
        // The system's name must match exactly, a task's in any case. A task without a match gets
        // a null description.
        var descriptions = Array.Find(m_DescriptionDetails, info => info._System == systemName)?._Descriptions ?? [];
        foreach (var task in tasks)
        {
            task.description = Array.Find(descriptions, each => each.name.Equals(task.name, StringComparison.OrdinalIgnoreCase));
        }
    }
}
