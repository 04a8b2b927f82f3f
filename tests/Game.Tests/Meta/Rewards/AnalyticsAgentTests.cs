/*
 * Checks which events, and which of their details, each of three analytics agents hands to its
 * service. The constructor attaches the agents, then each test makes one or more static calls on
 * AnalyticAgent and looks at the outcome in two places. EventJournal.Current holds what went out
 * under the service names Kinet and AppsFlyer, while the Playfab agent's work is seen only through
 * log messages, read with Said. Both build up during a test, so later assertions also see the
 * entries of earlier calls.
 */
using WildQuarters.Platform;
using ZUVoriv.Analytics;

namespace WildQuarters.Game.Tests.Meta.Rewards;

/// <summary>What each of the three analytics agents passes on to its service, and what it leaves out.</summary>
public sealed class AnalyticsAgentTests : GameTest
{
    public AnalyticsAgentTests()
    {
        // The level is set before the agents are added, since the tests count logged messages as
        // well as journal entries.
        VTDebug._Level = 100;
        Add<KinetAnalyticsAgent>("Kinet");
        Add<PlayFabAnalyticsAgent>("Playfab");
        Add<AppsFlyerAnalyticAgent>("AppsFlyer");
        Step();
    }

    private static string[] Sent() => [.. EventJournal.Current.Entries.Select(entry => entry.ToString())];

    /// <summary>
    /// Matches the start of a message by ordinal comparison, whatever its severity, so callers pass
    /// a fixed prefix and leave out the part that varies.
    /// </summary>
    private string[] Said(string start) => [.. Logged.Select(entry => entry.Message).Where(message => message.StartsWith(start, StringComparison.Ordinal))];

    [Fact]
    public void ANamedEventReachesEveryAgentButTheEngineServiceSkipsOneWithoutDetails()
    {
        AnalyticAgent.LogEvent(AnalyticEvent.STAFF_HIRED, new Dictionary<string, object> { ["staff_itemid"] = 12 });
        AnalyticAgent.LogEvent(AnalyticEvent.AD_WATCHED, []);

        // The first event gives Kinet and AppsFlyer, the second AppsFlyer alone, because its
        // details are empty.
        Assert.Equal(["Kinet", "AppsFlyer", "AppsFlyer"], EventJournal.Current.Entries.Select(entry => entry.Service));
        Assert.Equal(["staff_hired", "staff_hired", "ad_watched"], EventJournal.Current.Entries.Select(entry => entry.Name));
        // The last staff_hired entry is the AppsFlyer one, so this shows that the number 12
        // reaches that service as text.
        Assert.Equal("12", EventJournal.Current.Entries.Last(entry => entry.Name == "staff_hired").Values["staff_itemid"]);
        Assert.Equal(2, Said("PlayFab SendPlayerEvent ").Length);

        // The backend needs a body, and the attribution service a value for every key; the others still hear of it.
        AnalyticAgent.LogEvent("quest_completed", null);
        // Exactly one such message shows that only the null details were refused; the empty
        // dictionary sent earlier was accepted.
        Assert.Single(Said("Unable to register player event"));
        // The key is present but its value is null. The AppsFlyer failure must end as a logged
        // error and not escape LogEvent, or this test would stop here.
        AnalyticAgent.LogEvent("friend_helped", new Dictionary<string, object> { ["friend_userid"] = null! });
        Assert.Contains(Messages(LogSeverity.Error), message => message.StartsWith("There was an exception with AppsFlyer event: ", StringComparison.Ordinal));
        Assert.DoesNotContain(EventJournal.Current.Entries, entry => entry is { Service: "AppsFlyer", Name: "friend_helped" });
        Assert.Contains(EventJournal.Current.Entries, entry => entry is { Service: "Kinet", Name: "friend_helped" });
    }

    [Theory]
    // the standard event; the name it is sent under (none: not sent); the details it carries
    [InlineData(KinetMonetizationEvent.STORE_OPENED, "store_opened", "store=Earned")]
    [InlineData(KinetMonetizationEvent.STORE_ITEM_CLICKED, "store_item_click", "store=Premium item=20013 item_type=Food")]
    [InlineData(KinetMonetizationEvent.IAP_TRANSACTION, "iap_transaction", "item=20013 item_type=Food context=Shop amount=3 level=4 transaction=T1")]
    [InlineData(KinetMonetizationEvent.IAP_ITEM_SPENT, "item_spent", "currency=Earned item=20013 item_type=Food context=Shop amount=3 level=4 transaction=T1")]
    [InlineData(KinetMonetizationEvent.AD_START, null, "")]
    public void AShopEventCarriesTheDetailsOfItsKindAndAnItemClickIsAlwaysInThePremiumStore(KinetMonetizationEvent kind, string? name, string details)
    {
        // Both store arguments are Earned, so the Premium in the item click row can only come from
        // the agent.
        AnalyticAgent.LogMonetizationEvent(kind, StoreKind.Earned, StoreKind.Earned, "Shop", 3, "20013", "Food", "4", "T1", new() { ["from"] = "test" });

        // Other services may journal the same event, so only Kinet's entry is taken; a second one
        // would throw, and none gives null, which matches a row without a name.
        EventJournal.Entry? sent = EventJournal.Current.Entries.SingleOrDefault(entry => entry.Service == "Kinet");
        Assert.Equal(name, sent?.Name);
        if (sent != null)
        {
            Assert.Equal("test", sent.Values["from"]);
            // The extra "from" detail is checked above and left out here. The rest is compared in
            // the order the entry holds it, so reordering the details breaks the rows.
            Assert.Equal(details, string.Join(' ', sent.Values.Where(value => value.Key != "from").Select(value => FormattableString.Invariant($"{value.Key}={value.Value}"))));
        }
    }

    [Theory]
    // the engagement event; the name it is sent under (none: not sent)
    [InlineData(KinetEngagementEvent.ACHIEVEMENT_UNLOCKED, "achievement_unlocked")]
    [InlineData(KinetEngagementEvent.SOCIAL_SHARE, "social_accept")]
    [InlineData(KinetEngagementEvent.SOCIAL_ACCEPT, "social_accept")]
    [InlineData(KinetEngagementEvent.ACHIEVEMENT_STEP, null)]
    public void AnAchievementStepSendsNothingAndASocialShareIsSentAsItsAcceptance(KinetEngagementEvent kind, string? name)
    {
        AnalyticAgent.LogEngagementEvent(kind, "A1", null, default, "net", "me", "you", "auth");
        Assert.Equal(name, EventJournal.Current.Entries.SingleOrDefault(entry => entry.Service == "Kinet")?.Name);
    }

    [Fact]
    public void APurchaseGoesToTheAttributionServiceAloneAsAfPurchaseWithWhatTheProductHas()
    {
        // The empty currency code makes the agent log a message and send no currency detail, while
        // the transaction id T9 goes out as af_receipt_id.
        var product = new StoreProduct("gems.small", "A pouch of gems", "$1.99", 1.99m) { CurrencyCode = "", TransactionId = "T9" };
        AnalyticAgent.PurchaseEvent("AppsFlyer", AnalyticEvent.GEMS_PURCHASED, product);

        EventJournal.Entry sent = Assert.Single(EventJournal.Current.Entries);
        Assert.Equal(("AppsFlyer", "af_purchase"), (sent.Service, sent.Name));
        // Sorting by key makes the order of sending irrelevant. The price keeps its display text,
        // $1.99, while the revenue is the bare number 1.99.
        Assert.Equal(
            "af_content_id=gems.small af_description=A pouch of gems af_price=$1.99 af_receipt_id=T9 af_revenue=1.99",
            string.Join(' ', sent.Values.OrderBy(value => value.Key, StringComparer.Ordinal).Select(value => $"{value.Key}={value.Value}")));
        Assert.Single(Said("AppsFlyer :isoCurrencyCode is null"));
        Assert.Single(Said("AppsFlyer :localizedPrice is 1.99"));
    }
}
