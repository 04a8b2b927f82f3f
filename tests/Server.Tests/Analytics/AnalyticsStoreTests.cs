/*
 * Checks that analytics events are stored under the sender of the session, that a bad batch is
 * refused whole and that old events are dropped. Event builds one event with harmless defaults,
 * and Stored reads the table directly, so the tests see what was kept and not just what was
 * answered.
 */
using System.Text.Json.Nodes;

namespace WildQuarters.Server.Tests;

public sealed class AnalyticsStoreTests : ServerTest
{
    [Fact]
    public void EachEventIsKeptUnderItsSenderWithItsDetailsAndTheTimeItHappened()
    {
        TestPlayer other = NewPlayer();
        // An age of 1e12 seconds is over 31,000 years, further back than a DateTime can go, so
        // that event is stored at the current time. The age of -5 below would lie in the future
        // and is treated the same way.
        Me.Send(new RecordAnalyticsRequest([
            Event("quest_completed", new JsonObject { ["quest_id"] = "FirstAnimal" }, secondsAgo: 90),
            Event("level_up", null, secondsAgo: 1e12)]));
        other.Send(new RecordAnalyticsRequest([Event("ad_watched", secondsAgo: -5)]));
        Restart();

        Assert.Equal(
            [
                (Me.Id, "Kinet", "quest_completed", """{"quest_id":"FirstAnimal"}""", Clock.Now.AddSeconds(-90)),
                (Me.Id, "Kinet", "level_up", null, Clock.Now),
                (other.Id, "Kinet", "ad_watched", null, Clock.Now),
            ],
            Stored());
    }

    /// <summary>
    /// Where a single event is at fault for its name, a valid one comes before it, so a server that
    /// stored events until the first bad one would be caught.
    /// </summary>
    public static TheoryData<string, RecordAnalyticsRequest> Refusals => new()
    {
        { "too many", new([.. Enumerable.Repeat(Event("coins_added"), RecordAnalyticsRequest.MaxEvents + 1)]) },
        { "no name", new([Event("coins_added"), Event("")]) },
        { "long name", new([Event("coins_added"), Event(new string('n', RecordAnalyticsRequest.MaxNameLength + 1))]) },
        { "long details", new([Event("coins_added", new JsonObject { ["x"] = new string('x', 3000) })]) },
        { "no service", new([Event("coins_added") with { Service = "" }]) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ABatchWithAnEventOutOfBoundsIsRefusedWhole(string why, RecordAnalyticsRequest batch)
    {
        Assert.Equal(BackendErrorCode.Refused, Me.Fails(batch));
        Assert.True(Stored().Count == 0, why);
    }

    [Fact]
    public void ABatchWithoutASessionIsRefusedAndOldEventsMakeWayAfterAMonth()
    {
        var batch = new RecordAnalyticsRequest([Event("coins_added")]);
        // Pairs a real player id with an invented ticket, to show that the id alone is not enough.
        var forger = new TestPlayer(this) { Login = new LoginResult { PlayerId = Me.Id, SessionTicket = "forged" } };
        Assert.Equal(BackendErrorCode.NotLoggedIn, forger.Fails(batch));

        Me.Send(batch);
        Advance(TimeSpan.FromDays(31));
        // The ticket has expired after 31 days as well, so the player logs in again before
        // sending.
        Me.LogIn().Send(new RecordAnalyticsRequest([Event("coins_spent")]));
        Assert.Equal(["coins_spent"], Stored().Select(row => row.Name));
    }

    private static AnalyticsEvent Event(string name, JsonObject? values = null, double secondsAgo = 0) =>
        new("Kinet", name, values, secondsAgo);

    /// <summary>
    /// Covers the events of all players, and ordering by rowid gives them in the order they were
    /// stored.
    /// </summary>
    private List<(string Player, string Service, string Name, string? Details, DateTime Happened)> Stored() =>
        Server.Transact(call => call.Db.Query(
            $"SELECT player_id, service, name, details, happened FROM analytics_events ORDER BY rowid",
            row => (row.Text(0), row.Text(1), row.Text(2), row.Get<string?>(3), row.Time(4))));
}
