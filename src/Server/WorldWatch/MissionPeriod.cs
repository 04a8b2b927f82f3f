/*
 * Divides the time since the Unix epoch into numbered periods of equal length and works out the
 * missions of any one of them. Given the data "FieldMissions", the number fixes both the dates and
 * the mission of each type, so an ended period can be rebuilt later to settle its chests. Describe
 * and StandingsOf pick the mission, then total the contributions made from the period's start up
 * to the start of the next.
 */
namespace WildQuarters.Server;

/// <summary>A few days with one friends' mission and one global one, which take turns from their lists.</summary>
internal sealed class MissionPeriod(Call call, int number)
{
    public int Number => number;

    public List<GlobalMissionContributorRewards> Brackets => RulesOf(call).Brackets;

    /// <summary>A note of who wins a chest in the global mission.</summary>
    public string ChestMessage => Brackets.Count == 0
        ? "This mission has no chests."
        : $"The top {Brackets.Max(each => each.maxRank)} helpers of the world each win a chest.";

    /// <summary>
    /// Rounded up and at least 1, so 0.2 seconds left is told as 1.
    /// </summary>
    public int SecondsLeft => Math.Max(1, (int)Math.Ceiling((StartOf(number + 1) - call.Now).TotalSeconds));

    public static int UnlockRank(Call call) => RulesOf(call).UnlockRank;

    /// <summary>
    /// Whole division: with 3 days to a period, day 10 falls in period 3, which runs from day 9 up
    /// to day 12.
    /// </summary>
    public static MissionPeriod Current(Call call) => new(call, (call.Now - DateTime.UnixEpoch).Days / RulesOf(call).Days);

    public FieldMission MissionOf(Enums.missionType type)
    {
        FieldMission[] missions = type == Enums.missionType.Global ? RulesOf(call).Global : RulesOf(call).Friends;
        // The list starts over at its end: period 7 with 3 missions takes index 1.
        return missions[number % missions.Length];
    }

    public Standings StandingsOf(Enums.missionType type)
    {
        FieldMission mission = MissionOf(type);
        // The neighbours' weekly relocations stand on the boards only: a mission is the players' own doing.
        IEnumerable<Contribution> counted = Contribution.Between(call, mission.Kind, StartOf(number), StartOf(number + 1))
            .Where(each => mission.Tag is null || Contribution.KindOf(call, each.Species)?.HasCategory(mission.Tag) == true)
            .Where(each => !Neighbours.Includes(call, each.PlayerId));
        return new Standings(type == Enums.missionType.Global ? counted : Standings.AmongFriends(call, counted));
    }

    public GlobalMissionData Describe(Enums.missionType type)
    {
        (FieldMission mission, Standings standings) = (MissionOf(type), StandingsOf(type));
        // Progress stops at the goal, even when the standings total more.
        return new(mission.Id, mission.Name, Math.Min(standings.Total, mission.Goal), mission.Goal,
            standings.CountOf(call.Player.Id) > 0, mission.Chest);
    }

    private static Rules RulesOf(Call call) => call.Data.Get<Rules>("FieldMissions");

    private DateTime StartOf(int period) => DateTime.UnixEpoch.AddDays(period * RulesOf(call).Days);

    private sealed record Rules(
        int UnlockRank, int Days, FieldMission[] Friends, FieldMission[] Global, List<GlobalMissionContributorRewards> Brackets);
}
