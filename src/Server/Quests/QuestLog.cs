using System.Globalization;

namespace WildQuarters.Server;

/// <summary>The rules of one quest system, applied to the caller. Every change is saved at once.</summary>
internal sealed class QuestLog
{
    private readonly Call mCall;
    private readonly QuestSystem mSystem;
    private readonly QuestProgress mProgress;

    public QuestLog(Call call, QuestSystem system)
    {
        (mCall, mSystem) = (call, system);
        mProgress = call.Player.Load<QuestProgress>(TasksKey);
        mProgress.Open.RemoveAll(task => !system.Quests.Exists(quest => quest.Name == task.Name));
    }

    public string Name => mSystem.Name;
    public string TasksKey => Name + "Tasks";
    public string QuestsKey => Name + "Quests";
    public List<OpenTask> Open => mProgress.Open;
    public string RefreshDate => mProgress.RefreshAt?.ToString("yyyy-MM-ddTHH:mm:ss+00:00", CultureInfo.InvariantCulture) ?? "";

    private IEnumerable<QuestDefinition> Unclaimed => mSystem.Quests.Where(quest => !mProgress.Claimed.Contains(quest.Name));

    /// <summary>
    /// Replaces tasks whose time is up. Only a fetch may do so: the game takes a task that is missing from any other
    /// answer for claimed.
    /// </summary>
    public void Rotate()
    {
        if (mSystem.RefreshInDays == 0 || mCall.Now < mProgress.RefreshAt)
        {
            return;
        }

        int rank = mCall.Player.Rank;
        var unlocked = mSystem.Quests.Where(quest => quest.Rank <= rank).ToLookup(IsBonus);
        var pool = unlocked[false].ToList();
        int start = DateOnly.FromDateTime(mCall.Now).DayNumber / mSystem.RefreshInDays * mSystem.Limit;
        var picked = Enumerable.Range(start, Math.Min(mSystem.Limit, pool.Count)).Select(index => pool[index % pool.Count]);

        Open.Clear();
        Open.AddRange(picked.Concat(unlocked[true]).Select(quest => new OpenTask { Name = quest.Name }));
        mProgress.Claimed.Clear();
        mProgress.RefreshAt = mCall.Now.Date.AddDays(mSystem.RefreshInDays);
        Save();
    }

    /// <summary>Opens the story's next quests, as far as the player's rank allows, and returns the new ones.</summary>
    public List<OpenTask> OfferNext()
    {
        if (mSystem.RefreshInDays > 0)
        {
            return [];
        }

        int rank = mCall.Player.Rank;
        List<OpenTask> offered = [.. Unclaimed.Take(mSystem.Limit).TakeWhile(quest => quest.Rank <= rank)
            .Where(quest => Find(quest.Name) == null).Select(quest => new OpenTask { Name = quest.Name })];
        Open.AddRange(offered);
        Save();
        return offered;
    }

    /// <summary>Advances the unfinished tasks whose objective is met, and returns them.</summary>
    public List<OpenTask> Count(Predicate<Objective> isMet, double amount)
    {
        var advanced = Open.FindAll(task => !IsComplete(task) && isMet(QuestOf(task).Objective));
        advanced.ForEach(task => task.Progress = Math.Min(task.Progress + amount, QuestOf(task).Objective.quantity));
        Save();
        return advanced;
    }

    public void MarkViewed(List<string> names)
    {
        Open.ForEach(task => task.Viewed |= names.Contains(task.Name));
        Save();
    }

    /// <summary>Claiming a task again changes nothing, not even the attributes.</summary>
    public void Claim(string name, Dictionary<string, string> attributes, RewardGrant grant)
    {
        if (mProgress.Claimed.Contains(name))
        {
            return;
        }

        var task = Find(name) ?? throw new Refusal("There is no such task.");
        Refusal.Unless(IsEarned(task, attributes), "That task is not finished yet.");
        foreach (var (key, value) in attributes)
        {
            mCall.Player.UserData.SetFromClient(key, value, DataPermission.Public);
        }

        mCall.Player.UserData.RequireWithinLimits();

        string? team = mCall.Player.UserData[UserDataKeys.Team];
        QuestOf(task).Rewards.FindAll(reward => reward.Team == "" || reward.Team == team)
            .ForEach(reward => grant.Add(reward.Type, reward.Quantity, reward.Item));
        Open.Remove(task);
        mProgress.Claimed.Add(name);
        Count(objective => objective.type == ObjectiveType.CompleteAllTasks, 1);
    }

    public List<object> Tasks(List<OpenTask> tasks) => tasks.ConvertAll(Describe);

    public List<object> Quests(List<OpenTask> tasks) =>
        tasks.ConvertAll<object>(task => new { name = task.Name, objective = QuestOf(task).Objective });

    private static bool IsBonus(QuestDefinition quest) => quest.Objective.type == ObjectiveType.CompleteAllTasks;

    private object Describe(OpenTask task)
    {
        var quest = QuestOf(task);
        var main = quest.Rewards[0];
        return new
        {
            name = task.Name,
            icon = quest.Icon,
            progressedUnit = task.Progress,
            maxUnit = quest.Objective.quantity,
            viewed = task.Viewed,
            rewardItem = main.Type == RewardType.Item ? main.Item : main.Type.ToString(),
            rewardQuantity = main.Quantity,
            rewards = quest.Rewards,
        };
    }

    private bool IsEarned(OpenTask task, Dictionary<string, string> attributes)
    {
        var quest = QuestOf(task);
        return quest.Objective.type == ObjectiveType.PickMentor
            ? quest.Rewards.Exists(reward => reward.Team == attributes.GetValueOrDefault(UserDataKeys.Team))
            : IsComplete(task) || (quest.Tutorial && mCall.Player.IsInTutorial);
    }

    private bool IsComplete(OpenTask task) => task.Progress >= QuestOf(task).Objective.quantity;

    private OpenTask? Find(string name) => Open.Find(task => task.Name == name);

    private QuestDefinition QuestOf(OpenTask task) => mSystem.Quests.First(quest => quest.Name == task.Name);

    private void Save() => mCall.Player.Save(TasksKey, mProgress);
}
