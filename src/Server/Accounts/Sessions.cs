namespace WildQuarters.Server;

/// <summary>Issues session tickets and tells whose they are.</summary>
internal static class Sessions
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    public static string Open(Call call, Player player)
    {
        string ticket = Secrets.NewToken();
        call.Db.Execute($"DELETE FROM sessions WHERE expires <= {call.Now}");
        call.Db.Execute($"INSERT INTO sessions VALUES ({Secrets.Hash(ticket)}, {player.Id}, {call.Now + Lifetime})");
        call.Db.Execute($"UPDATE players SET last_login = {call.Now} WHERE id = {player.Id}");
        call.Server.Lanes.RememberPlayer(ticket, player.Id);
        return ticket;
    }

    /// <summary>A ticket that is already open, used for another login of the same player.</summary>
    public static string Resume(Call call, Player player, string ticket)
    {
        call.Db.Execute($"UPDATE players SET last_login = {call.Now} WHERE id = {player.Id}");
        return ticket;
    }

    /// <summary>The ticket opens nothing from now on.</summary>
    public static void Close(Call call, string ticket) =>
        call.Db.Execute($"DELETE FROM sessions WHERE ticket_hash = {Secrets.Hash(ticket)}");

    [Operation]
    private static void LogOut(Call call, LogOutRequest _) => Close(call, call.Ticket);

    public static Player PlayerOf(Call call, string ticket) =>
        FindPlayer(call, ticket) ?? throw new Refusal(BackendErrorCode.NotLoggedIn, "Please log in again.");

    /// <summary>Known only until the next login sweeps expired tickets away.</summary>
    public static bool HasExpired(Call call, string ticket) =>
        call.Db.Exists($"SELECT 1 FROM sessions WHERE ticket_hash = {Secrets.Hash(ticket)} AND expires <= {call.Now}");

    /// <summary>Looked up for every request, with a statement each thread keeps.</summary>
    public static Player? FindPlayer(Call call, string ticket) => call.FindPlayer(call.Db.Text(
        (tPlayerOf ??= new("SELECT player_id FROM sessions WHERE ticket_hash = {0} AND expires > {1}", 2))
            .With(Secrets.Hash(ticket), call.Now)));

    [ThreadStatic]
    private static ReusedStatement? tPlayerOf;
}
