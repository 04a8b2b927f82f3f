namespace WildQuarters.Server;

/// <summary>What a player is still owed for field missions, and which chests they have yet to be told of.</summary>
internal sealed class MissionRewards
{
    private const string Key = "missions";

    /// <summary>The last period in which the player took part, until its chests have been posted.</summary>
    public int? OpenPeriod { get; set; }

    public bool Friend { get; set; }

    public bool Global { get; set; }

    /// <summary>Posts the chests of a period that has ended, once.</summary>
    public static MissionRewards Settle(Call call)
    {
        var rewards = call.Player.Load<MissionRewards>(Key);
        if (rewards.OpenPeriod < MissionPeriod.Current(call).Number)
        {
            var ended = new MissionPeriod(call, rewards.OpenPeriod.Value);
            rewards.Friend |= Post(call, ended, Enums.missionType.Friends);
            rewards.Global |= Post(call, ended, Enums.missionType.Global);
            rewards.OpenPeriod = null;
            rewards.Save(call);
        }

        return rewards;
    }

    public void Save(Call call) => call.Player.Save(Key, this);

    private static bool Post(Call call, MissionPeriod period, Enums.missionType type)
    {
        GlobalMissionData mission = period.Describe(type);
        if (!mission.userContribution || !mission.IsComplete())
        {
            return false;
        }

        int rank = period.StandingsOf(type).RankOf(call.Player.Id);
        string chest = type == Enums.missionType.Global
            ? (period.Brackets.Find(bracket => rank <= bracket.maxRank) ?? period.Brackets[^1]).contentId
            : mission.contentId;
        RewardMail.PostChest(call, call.Player, chest);
        return true;
    }
}
