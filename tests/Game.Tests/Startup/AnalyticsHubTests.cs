using System.Reflection;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Startup;

public class AnalyticsHubTests : GameTest
{
    private readonly List<string> mHeard = [];

    /// <summary>Each event goes out under the name the analytics services know it by.</summary>
    [Theory]
    [InlineData(AnalyticEvent.GEMS_PURCHASED, "gems_purchased")]
    [InlineData(AnalyticEvent.ANIMAL_RELEASED_FROM_HOSPITAL, "animal_released_from_hospital")]
    [InlineData(AnalyticEvent.AD_WATCHED, "ad_watched")]
    [InlineData(KinetProgressionEvent.LEVEL_UP, "level_up")]
    [InlineData(KinetEngagementEvent.CHAT_MESSAGE_SENT, "chat_msg_sent")]
    [InlineData(KinetMonetizationEvent.STORE_ITEM_CLICKED, "store_item_click")]
    [InlineData(KinetMonetizationEvent.IAP_ITEM_ACQUIRED, "item_acquired")]
    [InlineData(KinetMonetizationEvent.IAP_ITEM_SPENT, "item_spent")]
    [InlineData(KinetMonetizationEvent.POST_AD_ACTION, "post_ad_action")]
    public void AnEventIsSentUnderItsName(Enum value, string name) => Assert.Equal(name, AnalyticAgent.GetDescription(value));

    /// <summary>Asked again, every event keeps its own name, even beside one of another kind with the same number.</summary>
    [Fact]
    public void AnEventsNameStaysItsOwnWhenAskedAgain()
    {
        Enum[] values = [.. Enum.GetValues<AnalyticEvent>().Cast<Enum>(), .. Enum.GetValues<KinetProgressionEvent>().Cast<Enum>()];
        string[] first = [.. values.Select(AnalyticAgent.GetDescription)];
        Assert.Equal(first, values.Select(AnalyticAgent.GetDescription));
        Assert.Equal(values.Select(value => value.ToString().ToLowerInvariant()), first);
    }

    /// <summary>
    /// An agent is listed once and hears every report; one taken off ends its session and hears no more. A report addressed by
    /// name reaches only the agents of exactly that name.
    /// </summary>
    [Fact]
    public void ReportsReachTheListedAgentsAndOnlyThoseOfTheNameTheyAreAddressedTo()
    {
        IAnalyticAgent store = Agent("AppsFlyer");
        IAnalyticAgent backend = Agent("PlayFab");
        AnalyticAgent.RegisterAgent(store);
        AnalyticAgent.RegisterAgent(backend);
        AnalyticAgent.RegisterAgent(store);

        AnalyticAgent.LogEvent(AnalyticEvent.FRIEND_ADDED);
        AnalyticAgent.LogEvent(AnalyticEvent.QUEST_COMPLETED, "quest", "7");
        AnalyticAgent.LogEvent(AnalyticEvent.AR, "round", "");
        AnalyticAgent.LogEvent("PlayFab", AnalyticEvent.IAP_PURCHASED, new Dictionary<string, string> { ["item_id"] = "gems" });
        AnalyticAgent.LogEvent("appsflyer", AnalyticEvent.IAP_PURCHASED, new Dictionary<string, object> { ["item_id"] = "gems" });
        AnalyticAgent.UnregisterAgent(store);
        AnalyticAgent.UnregisterAgent(store);
        AnalyticAgent.StartSession();

        Assert.Equal(
        [
            "AppsFlyer LogEvent FRIEND_ADDED friend_added", "PlayFab LogEvent FRIEND_ADDED friend_added",
            "AppsFlyer LogEvent QUEST_COMPLETED quest_completed quest:7", "PlayFab LogEvent QUEST_COMPLETED quest_completed quest:7",
            "AppsFlyer LogEvent AR ar round", "PlayFab LogEvent AR ar round",
            "PlayFab LogEvent iap_purchased item_id=gems",
            "AppsFlyer EndSession",
            "PlayFab StartSession",
        ], mHeard);
    }

    /// <summary>A currency report says where the change came from, and each currency has its own pair of events.</summary>
    [Theory]
    [InlineData("CC", 3, "gems_added")]
    [InlineData("CC", -3, "gems_spent")]
    [InlineData("ZC", -3, "coins_spent")]
    [InlineData("FI", 3, "food_added")]
    public void ACurrencyReportCarriesItsSourceAndOverridesTheCallersKeys(string code, int amount, string name)
    {
        AnalyticAgent.RegisterAgent(Agent("PlayFab"));
        var parameters = new Dictionary<string, object> { ["event_source"] = "old", ["amount"] = 99, ["item_id"] = "lion" };

        AnalyticAgent.VirtualCurrencyUpdateEvent(code, amount, AnalyticConstants.Visitor, parameters);

        Assert.Equal([$"PlayFab LogEvent {name} event_source=Visitor,amount=3,item_id=lion"], mHeard);
    }

    /// <summary>A list of changes is reported one currency at a time, each against its own stored balance.</summary>
    [Fact]
    public void AListOfChangesIsReportedOneCurrencyAtATime()
    {
        AnalyticAgent.RegisterAgent(Agent("PlayFab"));
        PlayerInfo.UpdateCurrencyInfo("ZC", 100, replace: true);
        PlayerInfo.UpdateCurrencyInfo("CC", 10, replace: true);

        AnalyticAgent.VirtualCurrencyUpdateEvent(
            new Dictionary<string, int> { ["ZC"] = 90, ["CC"] = 10, ["FI"] = 4 }, AnalyticConstants.Speedup, null, checkDelta: true);

        Assert.Equal(
            ["PlayFab LogEvent coins_spent event_source=Speedup,amount=10", "PlayFab LogEvent food_added event_source=Speedup,amount=4"],
            mHeard);
    }

    private IAnalyticAgent Agent(string name)
    {
        IAnalyticAgent agent = DispatchProxy.Create<IAnalyticAgent, RecordingAgent>();
        ((RecordingAgent)agent).Name = name;
        ((RecordingAgent)agent).Heard = mHeard;
        return agent;
    }

    /// <summary>Writes down every report it hears, with its own name in front.</summary>
    public class RecordingAgent : DispatchProxy
    {
        public string Name { get; set; } = "";
        public List<string> Heard { get; set; } = [];

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            if (method!.Name == nameof(IAnalyticAgent.GetAgentName))
            {
                return Name;
            }

            Heard.Add(string.Join(' ', [Name, method.Name, .. args!.Select(Describe)]));
            return null;
        }

        private static string Describe(object? value) => value switch
        {
            Dictionary<string, object> table => string.Join(',', table.Select(pair => $"{pair.Key}={pair.Value}")),
            Dictionary<string, string> table => string.Join(',', table.Select(pair => $"{pair.Key}={pair.Value}")),
            _ => $"{value}",
        };
    }
}
