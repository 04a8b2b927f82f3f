namespace WildQuarters.Server;

/// <summary>The story's first quest, in which a new player joins a team and gets its welcome gift.</summary>
internal static class FirstQuestFunctions
{
    private const string DataName = "FirstQuest";

    [ServerFunction("GetTasks")]
    private static Dictionary<string, object> GetTasks(Call call)
    {
        var quest = call.Data.Get<FirstQuest>(DataName);
        return new() { [quest.System + "Tasks"] = new { refreshDate = "", tasks = OpenTasks(call, quest) } };
    }

    /// <summary>Claiming it again changes nothing, not even the team.</summary>
    [ServerFunction("RaiseState")]
    private static Dictionary<string, object> RaiseState(
        Call call, List<string> names, Dictionary<string, string>? attributes, bool done = false)
    {
        var quest = call.Data.Get<FirstQuest>(DataName);
        var grant = call.Player.Reward();
        if (done && names.Contains(quest.Name) && OpenTasks(call, quest).Length > 0)
        {
            string? team = attributes?.GetValueOrDefault(UserDataKeys.Team);
            Refusal.Unless(team is [_, ..] && quest.Rewards.Exists(reward => reward.Team == team), "There is no such team.");
            foreach (var (key, value) in attributes!)
            {
                call.Player.UserData.SetFromClient(key, value, DataPermission.Public);
            }

            quest.Rewards.FindAll(reward => reward.Team == team)
                .ForEach(reward => grant.Add(reward.Type, reward.Quantity, reward.Item));
            call.Player.Save(DataName, new Progress { Claimed = true });
        }

        return new() { [quest.System + "Tasks"] = OpenTasks(call, quest), ["ClaimedRewards"] = grant.Claimed.rewardedItemsList };
    }

    private static object[] OpenTasks(Call call, FirstQuest quest) =>
        call.Player.Load<Progress>(DataName).Claimed ? [] : [new { name = quest.Name, maxUnit = 1, rewards = quest.Rewards }];

    private sealed record FirstQuest(string System, string Name, List<TeamReward> Rewards);

    private sealed record TeamReward(RewardType Type, string Team, string Item, int Quantity);

    private sealed class Progress
    {
        public bool Claimed { get; set; }
    }
}
