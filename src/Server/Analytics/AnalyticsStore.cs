/*
 * Stores batches of analytics events in the database. Record passes each event through Checked,
 * deletes the rows of all players that are older than KeptFor, and then inserts one row per event.
 * The game sends an age in seconds rather than a time, so the moment of each event is worked out
 * from the server's clock.
 */
namespace WildQuarters.Server;

/// <summary>Keeps the last month's events from the game's analytics services, each under the player who sent it.</summary>
internal static class AnalyticsStore
{
    private static readonly TimeSpan KeptFor = TimeSpan.FromDays(30);

    [Operation]
    private static void Record(Call call, RecordAnalyticsRequest request)
    {
        // The pattern also fails on null, so a request without events is refused here too.
        Refusal.Unless(request.Events is { Count: <= RecordAnalyticsRequest.MaxEvents }, "The batch is too large.");
        // ToList runs all the checks now; left lazy, a bad event would be refused only after
        // earlier ones had been inserted.
        var rows = request.Events.Select(Checked).ToList();
        call.Db.Execute($"DELETE FROM analytics_events WHERE received < {call.Now - KeptFor}");
        foreach (var (service, name, details, secondsAgo) in rows)
        {
            DateTime happened = call.Now - TimeSpan.FromSeconds(secondsAgo);
            call.Db.Execute($"""
                INSERT INTO analytics_events VALUES ({call.Player.Id}, {service}, {name}, {details}, {happened}, {call.Now})
                """);
        }
    }

    /// <summary>An age outside the month kept is the device's mistake: the event counts as just sent.</summary>
    private static (string Service, string Name, string? Details, double SecondsAgo) Checked(AnalyticsEvent? sent)
    {
        Refusal.Unless(sent is { Service.Length: > 0, Name.Length: > 0 }, "An event lacks its service or its name.");
        Refusal.Unless(
            sent.Service.Length <= RecordAnalyticsRequest.MaxServiceLength
            && sent.Name.Length <= RecordAnalyticsRequest.MaxNameLength,
            "An event's service or name is too long.");
        string? details = sent.Values?.ToJsonString();
        Refusal.Unless(
            (details?.Length ?? 0) <= RecordAnalyticsRequest.MaxValuesLength, "An event's details are too long.");
        // These bounds also protect the caller, where TimeSpan.FromSeconds would throw on NaN or a
        // huge number.
        bool plausible = double.IsFinite(sent.SecondsAgo) && sent.SecondsAgo >= 0 && sent.SecondsAgo < KeptFor.TotalSeconds;
        return (sent.Service, sent.Name, details, plausible ? sent.SecondsAgo : 0);
    }
}
