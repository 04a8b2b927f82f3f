namespace WildQuarters.Server;

/// <summary>A player's named totals, among them the rank tracks.</summary>
public sealed class Statistics(Call call, string playerId)
{
    public int this[string name]
    {
        get => call.Db.Scalar<int>($"SELECT value FROM statistics WHERE player_id = {playerId} AND name = {name}");
        set => call.Db.Execute($"REPLACE INTO statistics VALUES ({playerId}, {name}, {value})");
    }

    public List<StatisticValue> All() => call.Db.Query(
        $"SELECT name, value FROM statistics WHERE player_id = {playerId} ORDER BY name",
        row => new StatisticValue(row.Text(0), row.Int(1)));

    /// <summary>Returns the new total. Friends hear of a new rank.</summary>
    public int Add(string name, int amount)
    {
        int rankBefore = RankOn(RankType.ZuvER);
        int total = this[name] = (int)Math.Clamp((long)this[name] + amount, 0, int.MaxValue);
        if (RankOn(RankType.ZuvER) is var rank && rank > rankBefore)
        {
            Bulletins.Post(call, new Player(call, playerId), BulletinType.REACHED_NEW_ZOO_RANK, rank);
        }

        return total;
    }

    /// <summary>The rank reached on a track, at least 1.</summary>
    public int RankOn(string track) => Math.Max(1, RankType.RankOf(this[track], call.Title.Find<List<int>>(track) ?? []));
}
