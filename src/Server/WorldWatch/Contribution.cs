namespace WildQuarters.Server;

/// <summary>How many animals of one species a player relocated, or raised by a level, in some stretch of time.</summary>
internal sealed record Contribution(string PlayerId, string Species, int Count)
{
    public static CatalogItem? KindOf(Call call, string species) => call.Catalogue.Find($"Female{species}");

    public static void Add(Call call, Player player, int kind, string species, int count) =>
        call.Db.Execute($"INSERT INTO contributions VALUES ({player.Id}, {call.Now}, {kind}, {species}, {count})");

    public static List<Contribution> Between(Call call, int kind, DateTime from, DateTime until) => call.Db.Query(
        $"""
        SELECT player_id, species, SUM(count) FROM contributions
        WHERE kind = {kind} AND made >= {from} AND made < {until} GROUP BY player_id, species ORDER BY MIN(made)
        """,
        row => new Contribution(row.Text(0), row.Text(1), row.Int(2)));
}
