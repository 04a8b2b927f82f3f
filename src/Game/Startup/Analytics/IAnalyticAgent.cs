using WildQuarters.Platform;

namespace ZUVoriv.Analytics;

/// <summary>An analytics service that the hub forwards reports to.</summary>
public interface IAnalyticAgent
{
    void LogApplicationEvent(KinetApplicationEvent inEventID, string name, Dictionary<string, object>? inParameter);

    void LogOnBoardingEvent(KinetOnBoardingEvent inEventID, string id, int stepIndex, Dictionary<string, object>? inParameter);

    void LogProgressionEvent(KinetProgressionEvent inEventID, string name, Dictionary<string, object>? inParameter);

    void LogEngagementEvent(
        KinetEngagementEvent inEventID, string id, Dictionary<string, object>? inParameter, SharedContent shareType,
        string? socialNetwork, string? senderID, string? receiverID, string? authNetwork);

    void LogAdEvents(
        KinetMonetizationEvent inEventID, bool rewarded, string? adNetwork, string? placementID,
        Dictionary<string, object>? inParameter);

    void LogMonetizationEvent(
        KinetMonetizationEvent inEventID, StoreKind storeType, StoreKind currencyType, string? transactionContext, float amount,
        string? itemID, string? itemType, string? level, string? transactionID, Dictionary<string, object>? inParameter);

    void LogEvent(AnalyticEvent inEventID, string description);

    /// <summary>An event with its parameters. The hub sends these by the event's name instead, so an agent need not take them.</summary>
    void LogEvent(AnalyticEvent inEventID, Dictionary<string, object>? inParameter)
    {
    }

    void LogEvent(AnalyticEvent inEventId, string inEventName, string inMessage);

    void LogEvent(string inEventName, Dictionary<string, object>? inParameter);

    void LogEvent(string inEventName, Dictionary<string, string>? inParameter);

    void PurchaseEvent(string inEventName, StoreProduct product);

    void StartSession();

    void EndSession();

    void OnUserInfoChanged();

    /// <summary>The fixed name by which a report can be addressed to this agent alone.</summary>
    string GetAgentName();
}
