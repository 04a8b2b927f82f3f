/*
 * Drives the event journal against the test server and compares what was added with the rows that
 * end up in analytics_events. Events go in through the journal, frames are run until its counters
 * show delivery, and the table is then read back directly. The counters Unsent and Delivered are
 * therefore checked against the database and not only against each other.
 */
using WildQuarters.Platform;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Backend;

public sealed class AnalyticsUplinkTests() : BackendTest("""{ "Catalogue": { "Pen": {} } }""")
{
    private static EventJournal Journal => EventJournal.Current;

    [Fact]
    public void EventsReachTheServerInOrderInBatchesAndEachOnlyOnce()
    {
        for (int coin = 1; coin <= 120; coin++)
        {
            Journal.Add("Kinet", "coins_added", [new("amount", coin), new("event_source", "Habitat")]);
        }

        Settle();
        // One batch has gone by now, so what is left is 120 less the size of a full batch.
        Assert.Equal(120 - RecordAnalyticsRequest.MaxEvents, Journal.Unsent);
        RunUntil(() => Journal.Unsent == 0);
        Settle();

        var stored = Stored();
        Assert.Equal(120, Journal.Delivered);
        Assert.Equal(
            Enumerable.Range(1, 120).Select(coin => $$"""{"amount":{{coin}},"event_source":"Habitat"}"""),
            stored.Select(row => row.Details));
        Assert.All(stored, row => Assert.Equal((PlayerInfo.pPlayerId, "coins_added"), (row.Player, row.Name)));
    }

    [Fact]
    public void EventsWaitForALoginAndOneTooLargeForTheServerIsOnlyLogged()
    {
        BackendClient.LogOut();
        Journal.Add("Kinet", "level_up", [new("name", "ZuvER")]);
        // The 3000 letters are over the details limit, so this event never counts as unsent,
        // though it still stands in Entries.
        Journal.Add("Kinet", "store_item_click", [new("item", new string('x', 3000))]);
        Run(12);
        Assert.Equal((1, 0), (Journal.Unsent, Journal.Delivered));
        Assert.Contains(Messages(LogSeverity.Warning), message => message.Contains("store_item_click is too large"));
        Assert.Contains(Messages(LogSeverity.Info), message => message.Contains("Analytics: Kinet level_up (name=ZuvER)"));

        LogIn();
        RunUntil(() => Journal.Delivered == 1);
        Assert.Equal([(PlayerInfo.pPlayerId, "level_up")], Stored().Select(row => (row.Player, row.Name)));
        Assert.Equal(2, Journal.Entries.Count);
    }

    /// <summary>
    /// Sorting by rowid gives the rows in the order they were stored, which the order check relies
    /// on.
    /// </summary>
    private List<(string Player, string Name, string? Details)> Stored() => Server.Transact(call => call.Db.Query(
        $"SELECT player_id, name, details FROM analytics_events ORDER BY rowid",
        row => (row.Text(0), row.Text(1), row.Get<string?>(2))));
}
