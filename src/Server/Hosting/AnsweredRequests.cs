namespace WildQuarters.Server;

/// <summary>Remembers the answers of requests that changed something, so that a repeat changes nothing more.</summary>
internal static class AnsweredRequests
{
    private const int MaxIdLength = 64;
    private static readonly TimeSpan KeptFor = TimeSpan.FromMinutes(10);

    // Statements each thread keeps, as every request that changes something runs them.
    [ThreadStatic]
    private static ReusedStatement? tEarlier;

    [ThreadStatic]
    private static ReusedStatement? tPrune;

    [ThreadStatic]
    private static ReusedStatement? tKeep;

    /// <summary>
    /// The earlier answer of a repeated request; else null, and what the work answered is kept against a repeat when it
    /// changed something.
    /// </summary>
    public static string? Once<TState>(Call call, string requestId, TState state, Func<TState, WrittenAnswer> run)
    {
        Refusal.Unless(requestId.Length is > 0 and <= MaxIdLength, "A request needs an id.", BackendErrorCode.BadRequest);
        string playerId = call.Player.Id;
        if (call.Db.Text((tEarlier ??= new("SELECT answer FROM answered_requests WHERE player_id = {0} AND id = {1}", 2))
            .With(playerId, requestId)) is { } earlier)
        {
            return earlier;
        }

        long changesBefore = call.Db.TotalChanges;
        var answer = run(state);
        if (call.Db.TotalChanges != changesBefore)
        {
            call.Db.Change((tPrune ??= new("DELETE FROM answered_requests WHERE answered < {0}", 1)).With(call.Now - KeptFor));
            call.Db.Change((tKeep ??= new("INSERT INTO answered_requests VALUES ({0}, {1}, {2}, {3})", 4))
                .With(playerId, requestId, call.Now, answer));
        }

        return null;
    }
}
