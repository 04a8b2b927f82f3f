namespace WildQuarters.Server;

/// <summary>The quest protocol. Each answer has members named after the systems that it speaks of.</summary>
internal static class QuestFunctions
{
    [ServerFunction("GetTasks")]
    private static Dictionary<string, object> GetTasks(Call call, List<string>? systems)
    {
        Dictionary<string, object> answer = [];
        foreach (var log in Logs(call).Where(log => systems?.Contains(log.Name) != false))
        {
            log.Rotate();
            log.OfferNext();
            answer[log.TasksKey] =
                new { refreshDate = log.RefreshDate, tasks = log.Tasks(log.Open), quests = log.Quests(log.Open) };
        }

        return answer;
    }

    /// <summary>The game only says when to look: the conditions themselves are read from what the server holds.</summary>
    [ServerFunction("RaiseCondition")]
    private static Dictionary<string, object> RaiseCondition(Call call)
    {
        Dictionary<string, object> answer = [];
        foreach (var log in Logs(call))
        {
            if (log.OfferNext() is { Count: > 0 } offered)
            {
                answer[log.TasksKey] = log.Tasks(offered);
                answer[log.QuestsKey] = log.Quests(offered);
            }
        }

        return answer;
    }

    [ServerFunction("RaiseObjective")]
    private static Dictionary<string, object> RaiseObjective(
        Call call, ObjectiveType type, string? item, string? from, List<string>? categories, int level = 1, double quantity = 1)
    {
        Refusal.Unless(quantity >= 0, "A quantity cannot be negative.");
        Refusal.Unless(
            type is not (ObjectiveType.CompleteAllTasks or ObjectiveType.PickMentor), "That is not for the game to say.");
        Dictionary<string, object> answer = [];
        foreach (var log in Logs(call))
        {
            if (log.Count(IsMet, quantity) is { Count: > 0 } advanced)
            {
                answer[log.TasksKey] = log.Tasks(advanced);
            }
        }

        return answer;

        bool IsMet(Objective objective) => objective.type == type && objective.AcceptsItem(item) && objective.AcceptsSource(from)
            && objective.AcceptsLevel(level) && objective.AcceptsCategories(categories);
    }

    [ServerFunction("RaiseState")]
    private static Dictionary<string, object> RaiseState(
        Call call, string system, List<string> names, Dictionary<string, string>? attributes,
        bool done = false, bool viewed = false)
    {
        var log = Logs(call).Find(each => each.Name == system) ?? throw new Refusal("There is no such task system.");
        var grant = call.Player.Reward();
        log.OfferNext();
        if (viewed)
        {
            log.MarkViewed(names);
        }

        if (done)
        {
            names.ForEach(name => log.Claim(name, attributes ?? [], grant));
            log.OfferNext();
        }

        return new()
        {
            [log.TasksKey] = log.Tasks(log.Open),
            [log.QuestsKey] = log.Quests(log.Open),
            ["ClaimedRewards"] = grant.Claimed.rewardedItemsList,
        };
    }

    private static List<QuestLog> Logs(Call call) =>
        call.Data.Get<List<QuestSystem>>("QuestSystems").ConvertAll(system => new QuestLog(call, system));
}
