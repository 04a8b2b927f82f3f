namespace WildQuarters.Server;

/// <summary>Remembers the answers of requests that changed something, so that a repeat changes nothing more.</summary>
internal static class AnsweredRequests
{
    private const int MaxIdLength = 64;
    private static readonly TimeSpan KeptFor = TimeSpan.FromMinutes(10);

    /// <summary>
    /// The earlier answer of a repeated request; else null, and what the work answered is kept against a repeat when it
    /// changed something.
    /// </summary>
    public static string? Once<TState>(Call call, string requestId, TState state, Func<TState, WrittenAnswer> run)
    {
        Refusal.Unless(requestId.Length is > 0 and <= MaxIdLength, "A request needs an id.", BackendErrorCode.BadRequest);
        string playerId = call.Player.Id;
        if (call.Db.Text($"SELECT answer FROM answered_requests WHERE player_id = {playerId} AND id = {requestId}")
            is { } earlier)
        {
            return earlier;
        }

        long changesBefore = call.Db.TotalChanges;
        var answer = run(state);
        if (call.Db.TotalChanges != changesBefore)
        {
            call.Db.Change($"DELETE FROM answered_requests WHERE answered < {call.Now - KeptFor}");
            call.Db.Change($"INSERT INTO answered_requests VALUES ({playerId}, {requestId}, {call.Now}, {answer})");
        }

        return null;
    }
}
