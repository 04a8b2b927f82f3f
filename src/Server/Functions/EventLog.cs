namespace WildQuarters.Server;

/// <summary>Keeps the last month's analytics events.</summary>
internal static class EventLog
{
    private const int MaxLength = 4096;
    private static readonly TimeSpan KeptFor = TimeSpan.FromDays(30);

    [ThreadStatic]
    private static ReusedStatement? tPrune;

    [ThreadStatic]
    private static ReusedStatement? tRecord;

    public static void Record(Call call, EventScope scope, string name, string? body = null, string? characterId = null)
    {
        // Stepped with statements each thread keeps, as nearly every request records one; the scope is stored as its number.
        call.Db.Change((tPrune ??= new("DELETE FROM events WHERE happened < {0}", 1)).With(call.Now - KeptFor));
        call.Db.Change((tRecord ??= new("INSERT INTO events VALUES ({0}, {1}, {2}, {3}, {4}, {5})", 6))
            .With(call.Player.Id, characterId, (long)scope, name, body, call.Now));
    }

    [Operation]
    private static void Record(Call call, RecordEventRequest request)
    {
        string body = WireJson.Write(request.Body);
        Refusal.Unless(
            request.Name.Length + body.Length + (request.CharacterId?.Length ?? 0) <= MaxLength, "The event is too large.");
        Record(call, request.Scope, request.Name, body, request.CharacterId);
    }
}
