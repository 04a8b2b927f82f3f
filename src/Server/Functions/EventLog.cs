namespace WildQuarters.Server;

/// <summary>Keeps the last month's analytics events.</summary>
internal static class EventLog
{
    private const int MaxLength = 4096;
    private static readonly TimeSpan KeptFor = TimeSpan.FromDays(30);

    public static void Record(Call call, EventScope scope, string name, string? body = null, string? characterId = null)
    {
        // Stepped, as nearly every request records one; the scope is stored as its number either way.
        call.Db.Change($"DELETE FROM events WHERE happened < {call.Now - KeptFor}");
        call.Db.Change($"INSERT INTO events VALUES ({call.Player.Id}, {characterId}, {(long)scope}, {name}, {body}, {call.Now})");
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
