using System.Text;
using System.Text.Json.Nodes;
using WildQuarters.Platform;

namespace WildQuarters.Game.Tests.Backend;

/// <summary>How an event's details are measured against the server's limit, and how a batch of events is written.</summary>
public sealed class AnalyticsWritingTests : GameTest
{
    public static TheoryData<string> Details => new()
    {
        """{"amount":3,"event_source":"Habitat"}""",
        """{"name":"Zoë \"the\" <keeper> & 'friend' +1","tail":"back\\slash\ttab"}""",
        """{"emoji":"🦒","nested":{"list":[1,2.5,null,true,"ü"]},"empty":""}""",
        """{}""",
    };

    /// <summary>The length checked is that of the details' compact text with the usual escaping, as it always was.</summary>
    [Theory]
    [MemberData(nameof(Details))]
    public void TheDetailsAreMeasuredAsTheirText(string details)
    {
        var node = JsonNode.Parse(details)!.AsObject();
        var journal = EventJournal.Current;
        Assert.Equal(node.ToJsonString().Length, journal.TextLength(node));

        // Measured again, nothing of the first time is left in the kept buffer.
        Assert.Equal(node.ToJsonString().Length, journal.TextLength(node));
    }

    /// <summary>A batch goes on the line as exactly the bytes of its JSON text.</summary>
    [Fact]
    public void ABatchIsWrittenAsTheBytesOfItsText()
    {
        string[] names = ["coins_added", "Zoë \"the\" <keeper> & 'friend'", "🦒\t\\", "\ud800 alone", ""];
        var request = new RecordAnalyticsRequest(
            [.. names.Select((name, index) => new AnalyticsEvent(
                "Kinet", name, index == 0 ? null : new JsonObject { ["n"] = index, ["text"] = name }, index * 1.5))]);
        Assert.Equal(Encoding.UTF8.GetBytes(WireJson.Write(request)), EventUplink.Written(request));
        Assert.Equal(Encoding.UTF8.GetBytes(WireJson.Write(new RecordAnalyticsRequest([]))), EventUplink.Written(new RecordAnalyticsRequest([])));
    }
}
