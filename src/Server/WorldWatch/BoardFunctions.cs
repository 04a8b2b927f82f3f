/*
 * Builds the boards of relocated animals from the stored contributions. Both server functions
 * fetch their rows through Relocations, which turns the requested record type into a range of
 * dates, and hand them to Standings, which totals and ranks them. One answers with a single
 * ranking of players, the other with the caller's own place in each species they have relocated.
 */
namespace WildQuarters.Server;

/// <summary>Ranks players by the animals they have relocated to the wild.</summary>
internal static class BoardFunctions
{
    [ServerFunction("getLeaderboard", AnswerForm.Coded)]
    private static LeaderBoardData Board(Call call, Enums.leaderboardType leaderboardType, string animal, Enums.RECORDTYPE record)
    {
        Refusal.Unless(Enum.IsDefined(leaderboardType), "There is no such board.");
        // An empty animal name counts all species together. The filter comes before Standings, so
        // ranks and totals cover only the rows that pass it.
        IEnumerable<Contribution> counted = Relocations(call, record).Where(each => animal == "" || each.Species == animal);
        return new Standings(leaderboardType == Enums.leaderboardType.Friend ? Standings.AmongFriends(call, counted) : counted)
            .Describe(call);
    }

    [ServerFunction("getPersonalLeaderboard", AnswerForm.Coded)]
    private static PersonalLeaderBoardData OwnPlaces(Call call, Enums.RECORDTYPE record)
    {
        string me = call.Player.Id;
        List<PersonalLeaderboardList> places =
        [
            .. from species in Relocations(call, record).GroupBy(each => each.Species)
               let standings = new Standings(species)
               where standings.CountOf(me) > 0
               orderby standings.CountOf(me) descending
               let name = Contribution.KindOf(call, species.Key)?.DisplayName ?? species.Key
               select new PersonalLeaderboardList(species.Key, name, standings.RankOf(me), standings.CountOf(me)),
        ];
        return new(places.Sum(place => place.count), places);
    }

    /// <summary>A week begins on Monday.</summary>
    private static List<Contribution> Relocations(Call call, Enums.RECORDTYPE period)
    {
        DateTime today = call.Now.Date;
        // DayOfWeek counts from Sunday as 0, so Monday goes back (1 + 6) % 7 = 0 days, Wednesday 2
        // and Sunday 6.
        DateTime weekStart = today.AddDays(-(((int)today.DayOfWeek + 6) % 7));
        Neighbours.KeepRelocating(call, weekStart);
        DateTime from = period switch
        {
            Enums.RECORDTYPE.AllTime => DateTime.UnixEpoch,
            Enums.RECORDTYPE.Weekly => weekStart,
            Enums.RECORDTYPE.Monthly => today.AddDays(1 - today.Day),
            _ => throw new Refusal("There is no such period."),
        };
        // The end is exclusive, so tomorrow's midnight takes in the whole of today.
        return Contribution.Between(call, UserMissionDetails.Relocated, from, today.AddDays(1));
    }
}
