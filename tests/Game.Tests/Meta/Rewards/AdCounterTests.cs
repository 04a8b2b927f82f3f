using System.Globalization;
using WildQuarters.Game.Tests.Backend;
using ZUVoriv;
using ZUVoriv.PlayFabServices;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WildQuarters.Game.Tests.Meta.Rewards;

/// <summary>How many adverts are left today, kept in the player's data: the calendar allows 2 a day, the billboard 3 with an hour's wait.</summary>
public sealed class AdCounterTests : BackendTest
{
    private const string Count = AdCounters.AD_EVENT_COUNT_KEY + "DAILY_LOGIN";

    public AdCounterTests()
    {
        AdData.Init();
        ServerTime.Init();
        RunUntil(() => ServerTime.pIsReady);
    }

    private static EventsData Calendar => AdData.Find(AdEventType.DAILY_LOGIN)!;

    private static EventsData Billboard => AdData.Find(AdEventType.EARN_GEMS)!;

    /// <summary>The count kept today stands; a new day, or a count that cannot be read, gives the whole allowance again.</summary>
    [Theory]
    [InlineData("today", null, 2)]
    [InlineData("today", "1", 1)]
    [InlineData("today", "0", 0)]
    [InlineData("today", "-1", 2)]
    [InlineData("today", "lots", 2)]
    [InlineData("yesterday", "0", 2)]
    [InlineData("___VALUE_NOT_FOUND___", "1", 1)]
    [InlineData("not a date", "0", 0)]
    [InlineData(null, "1", 1)]
    public void TodaysCountStandsAndANewDayGivesTheAllowanceAgain(string? dayStart, string? stored, int left)
    {
        Dictionary<string, string> saved = [];
        if (dayStart != null)
        {
            saved[AdCounters.DAY_START_KEY] = dayStart switch
            {
                "today" => Day(0),
                "yesterday" => Day(-1),
                _ => dayStart,
            };
        }

        if (stored != null)
        {
            saved[Count] = stored;
        }

        new AdCounters(WireJson.Write(saved)).UpdateEventsData();

        Assert.Equal(left, Calendar.pAvailableCount);
    }

    /// <summary>A watched advert takes one off, never below none, and starts the billboard's wait of an hour.</summary>
    [Fact]
    public void AWatchedAdvertTakesOneOffAndStartsTheWait()
    {
        var counters = new AdCounters(null);
        counters.UpdateEventsData();
        Assert.Equal((2, DateTime.MinValue), (Calendar.pAvailableCount, Billboard.pCoolDownEndTime));

        Calendar.pAvailableCount = 0;
        counters.RecordWatched(Calendar);
        counters.RecordWatched(Billboard);
        counters.Save();
        Settle();

        var saved = WireJson.Read<Dictionary<string, string>>(PlayerInfo.GetUserData(AdCounters.USER_KEY))!;
        Assert.Equal("0", saved[Count]);
        Assert.Equal("2", saved[AdCounters.AD_EVENT_COUNT_KEY + "EARN_GEMS"]);
        Assert.InRange(Billboard.pCoolDownEndTime - ServerTime.pCurrentTime, TimeSpan.FromMinutes(59), TimeSpan.FromHours(1));
        Assert.DoesNotContain(AdCounters.AD_EVENT_COOLDOWN_KEY + "DAILY_LOGIN", saved.Keys);
    }

    private static string Day(int fromToday) => ServerTime.pCurrentTime.ToLocalTime().Date.AddDays(fromToday)
        .ToString("M/d/yyyy h:mm:ss tt", CultureInfo.InvariantCulture);
}
