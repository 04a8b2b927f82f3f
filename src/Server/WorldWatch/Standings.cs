namespace WildQuarters.Server;

/// <summary>Players by their counts. Equal counts share a rank.</summary>
internal sealed class Standings(IEnumerable<Contribution> contributions)
{
    private const int RowsShown = 50;

    private readonly List<KeyValuePair<string, int>> mTotals =
        [.. contributions.AggregateBy(each => each.PlayerId, 0, (sum, each) => sum + each.Count)
            .OrderByDescending(each => each.Value)];

    public int Total => mTotals.Sum(each => each.Value);

    public static IEnumerable<Contribution> AmongFriends(Call call, IEnumerable<Contribution> contributions)
    {
        HashSet<string> circle = [call.Player.Id, .. Friendships.FriendsOf(call, call.Player)];
        return contributions.Where(each => circle.Contains(each.PlayerId));
    }

    public int CountOf(string playerId) => mTotals.Find(each => each.Key == playerId).Value;

    public int RankOf(string playerId) => RankFor(CountOf(playerId));

    /// <summary>The top rows, and the caller's own wherever it is.</summary>
    public LeaderBoardData Describe(Call call) => new(
        Total,
        [
            .. from id in mTotals.Take(RowsShown).Select(each => each.Key).Append(call.Player.Id).Distinct()
               let name = call.GetPlayer(id).Account.Profile.DisplayName ?? ""
               select new LeaderBoardRankData(id, name, RankOf(id), CountOf(id), id == call.Player.Id),
        ]);

    /// <summary>A mission's helpers: the same rows, and how far up the caller stands among all of them.</summary>
    public FieldMissionsLeaderboard DescribeHelpers(Call call) => new(
        PercentageOf(call.Player.Id),
        [
            .. from row in Describe(call).leaderboardList ?? []
               select new FieldMissionLeaderBoardData(row.playFabId, row.name, row.rank, row.count, row.isSelf),
        ]);

    /// <summary>1 at the top, 100 at the bottom; 0 for a player who has not helped.</summary>
    public int PercentageOf(string playerId) =>
        CountOf(playerId) > 0 ? (int)Math.Ceiling(100.0 * RankOf(playerId) / mTotals.Count) : 0;

    private int RankFor(int count) => 1 + mTotals.Count(each => each.Value > count);
}
