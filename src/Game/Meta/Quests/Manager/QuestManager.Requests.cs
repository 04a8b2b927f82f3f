using System.Text.Json.Nodes;
using WQZoo.Reward;

namespace WQZoo.Quest;

// The calls to the server, which go out one at a time, and their answers.
public sealed partial class QuestManager
{
    private const string TasksSuffix = "Tasks";
    private const string QuestsSuffix = "Quests";

    private readonly Queue<Request> mRequests = [];

    /// <summary>The member of a claim's answer that lists the granted items.</summary>
    private string m_KeyClaimedRewards = "ClaimedRewards";

    /// <summary>Takes over the answer to a change of state, whoever sent it.</summary>
    public void ApplyState(FunctionAnswer answer)
    {
        foreach (var (name, value) in Members(answer))
        {
            if (EndsWith(name, TasksSuffix))
            {
                QuestEvent.Raise(ListOf<Task>(value), name, QuestEventType.Sync);
            }
            else if (EndsWith(name, QuestsSuffix) && SystemOfQuests(name) is { } system)
            {
                system.quests = ListOf<Quest>(value);
                QuestProgression.CheckProgression(system.quests);
                if (system.refreshDate == "")
                {
                    QuestProgression.CheckStory(system.quests);
                }
            }
            else if (name.Equals(m_KeyClaimedRewards, StringComparison.OrdinalIgnoreCase))
            {
                RewardManager.RewardItemsDelivered(ListOf<ItemInstance>(value), null);
            }
        }
    }

    /// <summary>The tutorial calls the service too, and tells nobody when it is free again.</summary>
    protected override void OnUpdate() => SendWaiting();

    private static JsonObject Members(FunctionAnswer answer) => answer.Result as JsonObject ?? [];

    private static List<T> ListOf<T>(JsonNode? value) => WireJson.Read<List<T>>(value) ?? [];

    private static bool EndsWith(string name, string suffix) => name.EndsWith(suffix, StringComparison.OrdinalIgnoreCase);

    private static TaskSystem? SystemOfQuests(string name) => FindSystem(name[..^QuestsSuffix.Length] + TasksSuffix);

    private static void ApplyCondition(FunctionAnswer answer)
    {
        foreach (var (name, value) in Members(answer))
        {
            if (EndsWith(name, TasksSuffix))
            {
                QuestEvent.Raise(ListOf<Task>(value), name, QuestEventType.Create);
            }
            else if (EndsWith(name, QuestsSuffix))
            {
                var quests = ListOf<Quest>(value);
                SystemOfQuests(name)?.quests.AddRange(quests);
                QuestProgression.CheckProgression(quests);

                // Only the story offers quests here; the dailies are replaced whole.
                QuestProgression.CheckStory(quests);
            }
        }
    }

    private static void ApplyObjective(FunctionAnswer answer)
    {
        foreach (var (name, value) in Members(answer))
        {
            QuestEvent.Raise(ListOf<Task>(value), name, QuestEventType.Update);
        }
    }

    /// <summary>Gives a task whose claim failed its row and its button back.</summary>
    private static void RestoreTasks(object state)
    {
        if (FindSystem((string?)WireJson.ToNode(state)!["system"] + TasksSuffix) is { } system)
        {
            system.tasks.ForEach(task => task.claimingInProgress = false);
            QuestEvent.Raise([.. system.tasks], system.name, QuestEventType.Initialize);
        }
    }

    private void ApplySystems(FunctionAnswer answer)
    {
        foreach (var (name, value) in Members(answer))
        {
            var system = WireJson.Read<TaskSystem>(value)!;
            system.name = name;
            QuestEvent.Raise(system);
        }

        mLoaded = true;
    }

    private void OnSystemRefresh(object parameter) => Enqueue(new(nameof(OnSystemRefresh), parameter, () =>
        Send(QuestService.GetTask, "PlayFab OnCloudGetTasks ", parameter, ApplySystems)));

    private void OnCondition(object parameter) => Enqueue(new(nameof(OnCondition), parameter, () =>
        Send(QuestService.RaiseCondition, "PlayFab OnCloudRaiseCondition ", parameter, ApplyCondition)), "Enqueue Condition : ");

    private void OnState(object parameter) => Enqueue(new(nameof(OnState), parameter, () =>
        Send(QuestService.RaiseState, "PlayFab OnCloudRaiseState ", parameter, ApplyState, RestoreTasks)), "Enqueue State : ");

    /// <summary>The quests may have changed by the time its turn comes, so it is checked again then.</summary>
    private void OnObjective(object parameter)
    {
        if (QuestExists(parameter))
        {
            Enqueue(new(nameof(OnObjective), parameter, () =>
            {
                if (QuestExists(parameter))
                {
                    Send(QuestService.RaiseObjective, "PlayFab OnCloudRaiseObjective ", parameter, ApplyObjective);
                }
            }), "Enqueue Objective : ");
        }
    }

    /// <summary>Waits behind a call under way, and behind whatever already waits for it.</summary>
    private void Enqueue(Request request, string? waitingLog = null)
    {
        if (!QuestService.mInProgress && mRequests.Count == 0)
        {
            request.Raise();
            return;
        }

        if (QuestService.mInProgress && waitingLog != null)
        {
            VTDebug.Log(new LogLine(() => waitingLog + WireJson.WriteForLog(request.Parameter)));
        }

        mRequests.Enqueue(request);
        SendWaiting();
    }

    /// <summary>A request that sends nothing when its turn comes gives the turn to the next.</summary>
    private void SendWaiting()
    {
        while (!QuestService.mInProgress && mRequests.TryDequeue(out var request))
        {
            LogDequeued(request, mRequests.Count);
            request.Raise();
        }
    }

    // Apart from the loop, which runs every frame: a line captured there would be made even when the queue is empty.
    private static void LogDequeued(object request, int remaining) =>
        VTDebug.Log(new LogLine(() => "Dequeue : " + request + ", Remaining:" + remaining));

    private void Send(
        Action<object, Action<FunctionAnswer>, Action<BackendError>> call, string answerLog, object parameter,
        Action<FunctionAnswer> onAnswer, Action<object>? onFailure = null) => call(
        parameter,
        answer =>
        {
            VTDebug.Log(new LogLine(() => answerLog + WireJson.WriteForLog(answer.Result)));
            Finish(() => onAnswer(answer));
        },
        error =>
        {
            VTDebug.LogError("PlayFab OnGetTasksErrorShared " + error.Report());
            Finish(() => onFailure?.Invoke(parameter));
        });

    private void Finish(Action handle)
    {
        try
        {
            if (this != null)
            {
                handle();
            }
        }
        finally
        {
            QuestService.mInProgress = false;
        }
    }

    /// <summary>A loose sieve that saves calls: each member need only suit some quest of the type. The server is exact.</summary>
    private bool QuestExists(object parameter)
    {
        var members = WireJson.ToNode(parameter)!.AsObject();
        var type = WireJson.Read<ObjectiveType>(members["type"]);
        List<Objective> candidates =
            [.. mSystems.SelectMany(system => system.quests).Select(quest => quest.objective).Where(each => each.type == type)];
        return members.All(member => candidates.Exists(objective => member.Key switch
        {
            "item" => objective.AcceptsItem((string?)member.Value),
            "from" => objective.AcceptsSource((string?)member.Value),
            "level" => objective.AcceptsLevel((int)member.Value!),
            "categories" => objective.AcceptsCategories(WireJson.Read<List<string>>((string?)member.Value)),
            _ => true,
        }));
    }

    /// <summary>Written out only when the log level lets it through: a list of tasks is long.</summary>
    private sealed record LogLine(Func<string> Text)
    {
        public override string ToString() => Text();
    }

    /// <summary>A call waiting for its turn, and the entry that will make it.</summary>
    private sealed record Request(string Entry, object Parameter, Action Raise)
    {
        public override string ToString() => $"{Entry}, {WireJson.WriteForLog(Parameter)}";
    }
}
