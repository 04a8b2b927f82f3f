/*
 * Serves the field missions: records a player's animals, lists the current pair of missions, ranks
 * the helpers and tells of chests won. Progress is not kept as a running total, since
 * MissionPeriod adds it up from the contributions whenever it is asked. MissionRewards remembers
 * the last period a player contributed in, and its Settle posts the chests of that period once it
 * has ended. That happens when the player next contributes, asks for the world watch info or
 * clears the notices.
 */
namespace WildQuarters.Server;

internal static class MissionFunctions
{
    /// <summary>More animals than a habitat holds cannot leave at once.</summary>
    private const int MostAtOnce = 50;

    /// <summary>Friends' missions are added up when they are read, so no friend is ever left pending.</summary>
    [ServerFunction("updateFieldMission", AnswerForm.Coded)]
    private static UpdateFieldMissionData Contribute(Call call, int count, UserMissionDetails userMissionDetails)
    {
        Refusal.Unless(count is > 0 and <= MostAtOnce, "That is no number of animals.");
        Refusal.Unless(userMissionDetails.contentType is UserMissionDetails.Relocated or UserMissionDetails.LevelledUp,
            "That counts for nothing.");
        Refusal.Unless(Contribution.KindOf(call, userMissionDetails.contentName) is not null, "There is no such animal.");

        (MissionRewards rewards, MissionPeriod period) = (MissionRewards.Settle(call), MissionPeriod.Current(call));
        (bool hadFriends, bool hadGlobal) = (TakesPart(Enums.missionType.Friends), TakesPart(Enums.missionType.Global));
        Contribution.Add(call, call.Player, userMissionDetails.contentType, userMissionDetails.contentName, count);
        // Settle has to run before this, because overwriting an older period's number first would
        // lose the chests still owed for it.
        rewards.OpenPeriod = period.Number;
        rewards.Save(call);
        if (!hadGlobal && TakesPart(Enums.missionType.Global))
        {
            Bulletins.Post(call, call.Player, BulletinType.CONTRIBUTED_TO_WORLDVIEW);
        }

        // Each flag is true only for the contribution that first counts towards that mission in
        // this period. Animals of another kind or without the mission's tag are recorded but leave
        // it false.
        return new([], !hadFriends && TakesPart(Enums.missionType.Friends), !hadGlobal && TakesPart(Enums.missionType.Global));

        // Adds up the contributions afresh on each call, so asking before and after the insert
        // shows what it changed.
        bool TakesPart(Enums.missionType type) => period.Describe(type).userContribution;
    }

    [ServerFunction("getUserFieldMissionsList", AnswerForm.Coded)]
    private static UserFieldMissionData List(Call call)
    {
        var period = MissionPeriod.Current(call);
        return new(period.SecondsLeft, period.ChestMessage, period.Brackets, period.Describe(Enums.missionType.Friends),
            period.Describe(Enums.missionType.Global));
    }

    [ServerFunction("getFieldMissionsLeaderboard", AnswerForm.Coded)]
    private static FieldMissionsLeaderboard Contributors(Call call, Enums.missionType missionType) =>
        Enum.IsDefined(missionType)
            ? MissionPeriod.Current(call).StandingsOf(missionType).DescribeHelpers(call)
            : throw new Refusal("There is no such mission.");

    [ServerFunction("getWorldWatchInfo", AnswerForm.Coded)]
    private static object Info(Call call)
    {
        // Settled before the flags are read, so chests of a period that has just ended already
        // show in them.
        MissionRewards rewards = MissionRewards.Settle(call);
        return new
        {
            isUnlocked = call.Player.Rank >= MissionPeriod.UnlockRank(call),
            worldWatchUnlockRank = MissionPeriod.UnlockRank(call),
            nextMissionUpdateTime = MissionPeriod.Current(call).SecondsLeft,
            friendMissionRewardInMailbox = rewards.Friend,
            globalMissionRewardInMailbox = rewards.Global,
        };
    }

    [ServerFunction("clearMissionRewardNotification", AnswerForm.Coded)]
    private static object? ClearNotices(Call call)
    {
        // Settling first posts chests that are due, so their notices are cleared together with the
        // older ones.
        MissionRewards rewards = MissionRewards.Settle(call);
        (rewards.Friend, rewards.Global) = (false, false);
        rewards.Save(call);
        return null;
    }
}
