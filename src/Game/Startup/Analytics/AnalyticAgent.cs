/*
 * Passes sessions, user changes and events to the agents in one static list, in the order they
 * registered. GetDescription turns an enum event into the name it is sent under, with Lowered as
 * its fallback. Currency changes are first reduced to an added or spent event and then go out
 * through LogEvent. Overloads that take an agent name reach only the agents that match. Register
 * an agent before the events it should see, since nothing is queued for later.
 */
using WildQuarters.Platform;
using ZUVoriv.PlayFabServices;

namespace ZUVoriv.Analytics;

using Currency = WildQuarters.Protocol.Currency;

/// <summary>
/// The hub that forwards reports to every registered agent. The component only ties sessions to the application.
/// </summary>
public sealed class AnalyticAgent : VTKinetBehaviour
{
    /// <summary>
    /// An agent must not register or unregister anyone from inside a forwarded call: changing the
    /// list during the loop throws InvalidOperationException.
    /// </summary>
    private static readonly List<IAnalyticAgent> mAgents = [];

    /// <summary>
    /// A second registration is ignored, so an agent does not get each event twice. No session is
    /// started here: an agent that joins late waits for the next StartSession.
    /// </summary>
    public static void RegisterAgent(IAnalyticAgent agent)
    {
        if (!mAgents.Contains(agent))
        {
            mAgents.Add(agent);
        }
    }

    /// <summary>
    /// Only an agent that was in the list has its session ended, so a repeated call does nothing.
    /// </summary>
    public static void UnregisterAgent(IAnalyticAgent agent)
    {
        if (mAgents.Remove(agent))
        {
            agent.EndSession();
        }
    }

    /// <summary>
    /// Agents run in turn on the caller's thread, so one that throws keeps the call from those
    /// after it.
    /// </summary>
    public static void StartSession() => mAgents.ForEach(agent => agent.StartSession());

    public static void EndSession() => mAgents.ForEach(agent => agent.EndSession());

    public static void OnUserInfoChanged() => mAgents.ForEach(agent => agent.OnUserInfoChanged());

    /// <summary>The name under which an event is sent.</summary>
    public static string GetDescription(Enum value) => value switch
    {
        KinetEngagementEvent.CHAT_MESSAGE_SENT => "chat_msg_sent",
        KinetMonetizationEvent.STORE_ITEM_CLICKED => "store_item_click",
        KinetMonetizationEvent.IAP_ITEM_ACQUIRED => "item_acquired",
        KinetMonetizationEvent.IAP_ITEM_SPENT => "item_spent",
        _ => Lowered(value),
    };

    /// <summary>
    /// Hands over the enum together with its name, so an agent can work from either.
    /// </summary>
    public static void LogEvent(AnalyticEvent inEventId)
    {
        foreach (IAnalyticAgent agent in mAgents)
        {
            agent.LogEvent(inEventId, GetDescription(inEventId));
        }
    }

    /// <summary>
    /// The enum is dropped once named; agents get just the text and the parameters.
    /// </summary>
    public static void LogEvent(AnalyticEvent inEventId, Dictionary<string, object>? inParameter) =>
        LogEvent(GetDescription(inEventId), inParameter);

    /// <summary>
    /// Agents receive the same dictionary object, so one that changes it changes what the next one
    /// sees.
    /// </summary>
    public static void LogEvent(string inEventName, Dictionary<string, object>? inParameter)
    {
        foreach (IAnalyticAgent agent in mAgents)
        {
            agent.LogEvent(inEventName, inParameter);
        }
    }

    public static void LogEvent(AnalyticEvent inEventId, string inMessage, string? inValue)
    {
        // "shop" with value "3" becomes "shop:3"; a null or empty value leaves "shop" with no
        // colon.
        string message = string.IsNullOrEmpty(inValue) ? inMessage : $"{inMessage}:{inValue}";
        mAgents.ForEach(agent => agent.LogEvent(inEventId, GetDescription(inEventId), message));
    }

    /// <summary>
    /// Differs from the next overload only in the dictionary's value type, so a bare null argument
    /// is ambiguous and needs a cast.
    /// </summary>
    public static void LogEvent(string agentName, AnalyticEvent inEventId, Dictionary<string, string>? inParameter) =>
        Named(agentName).ForEach(agent => agent.LogEvent(GetDescription(inEventId), inParameter));

    public static void LogEvent(string agentName, AnalyticEvent inEventId, Dictionary<string, object>? inParameter) =>
        Named(agentName).ForEach(agent => agent.LogEvent(GetDescription(inEventId), inParameter));

    public static void PurchaseEvent(string agentName, AnalyticEvent inEventId, StoreProduct product) =>
        Named(agentName).ForEach(agent => agent.PurchaseEvent(GetDescription(inEventId), product));

    /// <summary>
    /// The enum goes on without GetDescription, as in the typed calls that follow, so naming is
    /// left to each agent.
    /// </summary>
    public static void LogApplicationEvent(
        KinetApplicationEvent inEventID, string name, Dictionary<string, object>? inParameter) =>
        mAgents.ForEach(agent => agent.LogApplicationEvent(inEventID, name, inParameter));

    public static void LogOnBoardingEvent(
        KinetOnBoardingEvent inEventID, string id, int stepIndex, Dictionary<string, object>? inParameter) =>
        mAgents.ForEach(agent => agent.LogOnBoardingEvent(inEventID, id, stepIndex, inParameter));

    public static void LogProgressionEvent(
        KinetProgressionEvent inEventID, string name, Dictionary<string, object>? inParameter) =>
        mAgents.ForEach(agent => agent.LogProgressionEvent(inEventID, name, inParameter));

    public static void LogEngagementEvent(
        KinetEngagementEvent inEventID, string id, Dictionary<string, object>? inParameter, SharedContent shareType,
        string? socialNetwork, string? senderID, string? receiverID, string? authNetwork) =>
        mAgents.ForEach(agent => agent.LogEngagementEvent(
            inEventID, id, inParameter, shareType, socialNetwork, senderID, receiverID, authNetwork));

    public static void LogAdEvents(
        KinetMonetizationEvent inEventID, bool rewarded, string? adNetwork, string? placementID,
        Dictionary<string, object>? inParameter) =>
        mAgents.ForEach(agent => agent.LogAdEvents(inEventID, rewarded, adNetwork, placementID, inParameter));

    /// <summary>
    /// storeType and currencyType have the same type, so the compiler will not catch a swap; named
    /// arguments help.
    /// </summary>
    public static void LogMonetizationEvent(
        KinetMonetizationEvent inEventID, StoreKind storeType, StoreKind currencyType, string? transactionContext, float amount,
        string? itemID, string? itemType, string? level, string? transactionID, Dictionary<string, object>? inParameter) =>
        mAgents.ForEach(agent => agent.LogMonetizationEvent(
            inEventID, storeType, currencyType, transactionContext, amount, itemID, itemType, level, transactionID,
            inParameter));

    /// <summary>With <paramref name="checkDelta"/> the amount is a new balance, reported before it is stored.</summary>
    public static void VirtualCurrencyUpdateEvent(
        string currencyType, int amount, string source, Dictionary<string, object>? inParameter = null, bool checkDelta = false)
    {
        // With 100 stored and a new balance of 70 the change is -30. Storing the balance first
        // would make it 0 and lose the event.
        int change = checkDelta ? amount - PlayerInfo.GetCurrency(currencyType) : amount;
        // A change of 0, or a currency for which CurrencyEvent gives null, is passed over without
        // a report.
        if (change != 0 && CurrencyEvent(currencyType, change > 0) is { } currencyEvent)
        {
            // Works on a copy, so the caller's dictionary stays as it was, though its entries
            // under these two keys are replaced in the copy. The amount is positive because the
            // event already tells gain from loss: -30 coins become COINS_SPENT with 30.
            LogEvent(currencyEvent, new Dictionary<string, object>(inParameter ?? [])
            {
                [AnalyticConstants.Source] = source,
                [AnalyticConstants.Amount] = Math.Abs(change),
            });
        }
    }

    public static void VirtualCurrencyUpdateEvent(
        Dictionary<string, int> currencyList, string source, Dictionary<string, object>? inParameter = null,
        bool checkDelta = false)
    {
        // One event per currency at most. checkDelta holds for the whole list, so balances and
        // changes cannot be mixed in one call.
        foreach (var (code, amount) in currencyList)
        {
            VirtualCurrencyUpdateEvent(code, amount, source, inParameter, checkDelta);
        }
    }

    protected override void OnCreate()
    {
        // Claims the single place for this component and asks to keep it across levels, so pause
        // and quit go on reaching the agents.
        OneInstance<AnalyticAgent>.Claim(this, keepAcrossLevels: true);
    }

    /// <summary>
    /// Going to the background ends the session and coming back starts a new one, so time spent
    /// away is not counted in either.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            EndSession();
        }
        else
        {
            StartSession();
        }
    }

    /// <summary>
    /// May follow a pause that already ended the session, so agents must accept EndSession twice in
    /// a row.
    /// </summary>
    protected override void OnApplicationQuit() => EndSession();

    /// <summary>An event's name made once from its value, and kept for the next time.</summary>
    private static string Lowered(Enum value)
    {
        // The cache hangs on the World, so without one the name is made afresh and not kept.
        if (!World.Exists)
        {
            return value.ToString().ToLowerInvariant();
        }

        // Enum equality includes the enum's type, so members of different enums with the same
        // number do not share an entry.
        Dictionary<Enum, string> names = World.Current.Get<EventNames>().Names;
        if (!names.TryGetValue(value, out string? name))
        {
            names[value] = name = value.ToString().ToLowerInvariant();
        }

        return name;
    }

    /// <summary>
    /// The match is exact and case-sensitive. Several agents may share a name, and an unknown one
    /// gives an empty list, so nothing is sent.
    /// </summary>
    private static List<IAnalyticAgent> Named(string agentName) => mAgents.FindAll(agent => agent.GetAgentName() == agentName);

    /// <summary>
    /// A new currency needs a line here before its changes are reported; until then it falls to
    /// null.
    /// </summary>
    private static AnalyticEvent? CurrencyEvent(string currencyType, bool gained) => currencyType switch
    {
        Currency.Types.Coins => gained ? AnalyticEvent.COINS_ADDED : AnalyticEvent.COINS_SPENT,
        Currency.Types.Food => gained ? AnalyticEvent.FOOD_ADDED : AnalyticEvent.FOOD_SPENT,
        Currency.Types.Gems => gained ? AnalyticEvent.GEMS_ADDED : AnalyticEvent.GEMS_SPENT,
        _ => null,
    };

    /// <summary>
    /// Lets the name cache belong to the current World in place of a static field.
    /// </summary>
    private sealed class EventNames : WorldSystem
    {
        public Dictionary<Enum, string> Names { get; } = [];
    }
}
