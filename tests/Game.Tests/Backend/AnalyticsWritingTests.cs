using System.Globalization;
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

    /// <summary>
    /// An event's text, in the log and the console, lists its details with their values in the player's culture, as it
    /// always did: a comma before the decimals where the culture writes one.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("")]
    public void AnEventIsWrittenInTheLogWithItsValuesInThePlayersCulture(string culture)
    {
        var was = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        var logged = new List<string>();
        void Keep(LogEntry entry)
        {
            if (entry.Severity == LogSeverity.Info)
            {
                logged.Add(entry.Message);
            }
        }

        Log.Received += Keep;
        try
        {
            var values = new Dictionary<string, object>
            {
                ["amount"] = 1250,
                ["share"] = 0.75,
                ["ratio"] = 1.5f,
                ["price"] = 2.99m,
                ["at"] = new DateTime(2030, 1, 2, 13, 4, 5, DateTimeKind.Utc),
                ["name"] = "Zoë; the=keeper",
                ["empty"] = "",
            };
            EventJournal.Current.Add("Kinet", "coins_added", values);
            EventJournal.Current.Add("Playfab", "", new Dictionary<string, object>());

            string[] expected =
            [
                FormattableString.Invariant($"Kinet coins_added ({string.Join("; ", values.Select(each => $"{each.Key}={each.Value}"))})"),
                "Playfab  ()",
            ];
            Assert.Equal(expected, EventJournal.Current.Entries.TakeLast(2).Select(entry => entry.ToString()));
            Assert.Equal(expected.Select(text => "Analytics: " + text), logged.Where(line => line.StartsWith("Analytics: ", StringComparison.Ordinal)));
            Assert.Contains(culture == "" ? "share=0.75" : "share=0,75", expected[0], StringComparison.Ordinal);
        }
        finally
        {
            Log.Received -= Keep;
            CultureInfo.CurrentCulture = was;
        }
    }
}
