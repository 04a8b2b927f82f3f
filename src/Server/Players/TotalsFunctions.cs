namespace WildQuarters.Server;

/// <summary>The game's own changes to balances and statistics, for what it simulates: takings, fees and rank points.</summary>
internal static class TotalsFunctions
{
    /// <summary>The game sends this one as a running total, not as an increment.</summary>
    private const string TotalVisitors = "TotalVisitors";

    private const int MaxNameLength = 50;

    /// <summary>Statistics that one call may change; the game sends a few at a time.</summary>
    private const int MaxPerCall = 100;

    /// <summary>Statistics that one player may have, far more than the game counts.</summary>
    private const int MaxStatistics = 500;

    [ServerFunction("updatePlayerVirtualCurrency", AnswerForm.InResult)]
    private static CurrencyResponse UpdateCurrency(Call call, int amount, string currency, Currency.Action type)
    {
        Refusal.Unless(amount > 0 && Enum.IsDefined(type), "That is no change of a balance.");
        var wallet = call.Player.Wallet;
        int before = wallet[currency];
        int after = type == Currency.Action.Add ? wallet.Add(currency, amount) : wallet.Spend(currency, amount);
        return new CurrencyResponse(call.Player.Id, currency, after, after - before);
    }

    [Operation]
    private static StatisticsResult GetOwn(Call call, StatisticsRequest request) => new(call.Player.Statistics.All()
        .FindAll(statistic => request.Names is null or [] || request.Names.Contains(statistic.StatisticName)));

    /// <summary>Of another player, only the rank tracks.</summary>
    [ServerFunction("GetPlayerStatisticsById")]
    private static StatisticsResult GetById(Call call, string playerId) => new(call.GetPlayer(playerId).Statistics.All()
        .FindAll(statistic => playerId == call.Player.Id || statistic.StatisticName is RankType.ZuvER or RankType.PassPoints));

    [ServerFunction("UpdatePlayerStatistics")]
    private static StatisticsResult Update(Call call, string playerId, List<StatisticValue> stats)
    {
        call.RequireSelf(playerId);
        Refusal.Unless(stats.Count <= MaxPerCall, $"A call changes at most {MaxPerCall} statistics.");
        var statistics = call.Player.Statistics;
        foreach (var (name, value, _) in stats)
        {
            Refusal.Unless(name.Length is > 0 and <= MaxNameLength && value >= 0, "That is no statistic to add to.");
            statistics.Add(name, name == TotalVisitors ? Math.Max(0, value - statistics[name]) : value);
        }

        var all = statistics.All();
        Refusal.Unless(all.Count <= MaxStatistics, $"A player has at most {MaxStatistics} statistics.");
        var updated = stats.ConvertAll(update => update.StatisticName);
        return new([.. all
            .OrderBy(each => updated.IndexOf(each.StatisticName) is >= 0 and var place ? place : int.MaxValue)]);
    }

    [ServerFunction("UpdatePlayerXP", AnswerForm.InResult)]
    private static object AddRankPoints(Call call, int xp)
    {
        Refusal.Unless(xp >= 0, "Rank points cannot be taken away.");
        return new
        {
            Name = RankType.ZuvER,
            Thresholds = call.Title.Find<List<int>>(RankType.ZuvER) ?? [],
            Value = call.Player.Statistics.Add(RankType.ZuvER, xp),
        };
    }
}
