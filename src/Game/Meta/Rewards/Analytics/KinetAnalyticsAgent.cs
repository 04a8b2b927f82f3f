/*
 * Writes custom events to the journal as they come, and standard events with a fixed set of
 * details for each kind. The overrides choose the details and pass them to Send, which merges them
 * with the caller's parameters and takes the event's name from its enum value. In that choice an
 * empty list and null differ: the first sends the event without extra details, the second drops
 * it.
 */
using WildQuarters.Platform;

namespace ZUVoriv.Analytics;

/// <summary>Forwards custom events, and the standard ones with the details that each is defined to carry.</summary>
public sealed class KinetAnalyticsAgent : AnalyticAgentBase
{
    public override string GetAgentName() => "Kinet";

    public override void LogEvent(string inEventName, Dictionary<string, object>? inParameter)
    {
        // A custom event without parameters is dropped, whether they are null or empty.
        if (inParameter is { Count: > 0 })
        {
            EventJournal.Current.Add(GetAgentName(), inEventName, inParameter);
        }
    }

    public override void LogApplicationEvent(KinetApplicationEvent inEventID, string name, Dictionary<string, object>? inParameter) =>
        Send(inEventID, inParameter, [("name", name)]);

    /// <summary>
    /// The step is given only for TUTORIAL_STEP; for the others it is null, which Send leaves out.
    /// </summary>
    public override void LogOnBoardingEvent(KinetOnBoardingEvent inEventID, string id, int stepIndex, Dictionary<string, object>? inParameter) =>
        Send(inEventID, inParameter, [("id", id), ("step", inEventID == KinetOnBoardingEvent.TUTORIAL_STEP ? stepIndex : null)]);

    /// <summary>
    /// GAME_START goes out without a name, though still with the caller's parameters.
    /// </summary>
    public override void LogProgressionEvent(KinetProgressionEvent inEventID, string name, Dictionary<string, object>? inParameter) =>
        Send(inEventID, inParameter, [("name", inEventID == KinetProgressionEvent.GAME_START ? null : name)]);

    public override void LogEngagementEvent(
        KinetEngagementEvent inEventID, string id, Dictionary<string, object>? inParameter, SharedContent shareType,
        string? socialNetwork, string? senderID, string? receiverID, string? authNetwork) =>
        Send(inEventID == KinetEngagementEvent.SOCIAL_SHARE ? KinetEngagementEvent.SOCIAL_ACCEPT : inEventID, inParameter, inEventID switch
        {
            KinetEngagementEvent.PUSH_NOTIFICATION_ENABLE or KinetEngagementEvent.CHAT_MESSAGE_SENT => [],
            KinetEngagementEvent.PUSH_NOTIFICATION_CLICK or KinetEngagementEvent.ACHIEVEMENT_UNLOCKED => [("id", id)],
            KinetEngagementEvent.USER_SIGNUP => [("network", authNetwork)],
            KinetEngagementEvent.SOCIAL_SHARE or KinetEngagementEvent.SOCIAL_ACCEPT =>
                [("shared", shareType), ("network", socialNetwork), ("sender", senderID), ("receiver", receiverID)],
            _ => null,
        });

    /// <summary>
    /// Relies on the declaration order of KinetMonetizationEvent: the values from AD_OFFER upwards
    /// are taken as advert events, and those below it are dropped. A value added to the enum must
    /// go on the right side of AD_OFFER.
    /// </summary>
    public override void LogAdEvents(
        KinetMonetizationEvent inEventID, bool rewarded, string? adNetwork, string? placementID, Dictionary<string, object>? inParameter) =>
        Send(
            inEventID,
            inParameter,
            inEventID >= KinetMonetizationEvent.AD_OFFER ? [("rewarded", rewarded), ("network", adNetwork),
                ("placement", placementID)] : null);

    public override void LogMonetizationEvent(
        KinetMonetizationEvent inEventID, StoreKind storeType, StoreKind currencyType, string? transactionContext, float amount,
        string? itemID, string? itemType, string? level, string? transactionID, Dictionary<string, object>? inParameter)
    {
        (string, object?)[] item = [("item", itemID), ("item_type", itemType)];
        (string, object?)[] deal =
            [.. item, ("context", transactionContext), ("amount", amount), ("level", level), ("transaction", transactionID)];
        // Events not listed here, adverts among them, give null and are not sent. The amount is no
        // nullable value, so it is sent even when 0, while a null level or transaction is left
        // out.
        Send(inEventID, inParameter, inEventID switch
        {
            KinetMonetizationEvent.STORE_OPENED => [("store", storeType)],
            KinetMonetizationEvent.STORE_ITEM_CLICKED => [("store", StoreKind.Premium), .. item],
            KinetMonetizationEvent.IAP_TRANSACTION => deal,
            KinetMonetizationEvent.IAP_ITEM_ACQUIRED or KinetMonetizationEvent.IAP_ITEM_SPENT =>
                [("currency", currencyType), .. deal],
            _ => null,
        });
    }

    protected override void OnCreate() => AnalyticAgent.RegisterAgent(this);

    /// <summary>No details at all means that the service has no such event.</summary>
    private void Send(Enum standardEvent, Dictionary<string, object>? parameters, (string Key, object? Value)[]? details)
    {
        if (details is null)
        {
            return;
        }

        // Works on a copy, so that the details are not written into the caller's dictionary.
        Dictionary<string, object> values = new(parameters ?? []);
        // A detail replaces a caller's parameter of the same key: "name" = "a" with the detail "b"
        // ends as "b". A null detail is skipped first, so there the caller's "a" would stay.
        foreach ((string key, object? value) in details.Where(detail => detail.Value is not null))
        {
            values[key] = value!;
        }

        EventJournal.Current.AddMadeForIt(GetAgentName(), AnalyticAgent.GetDescription(standardEvent), values);
    }
}
