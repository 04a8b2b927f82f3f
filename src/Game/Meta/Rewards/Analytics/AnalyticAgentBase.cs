/*
 * Gives analytics agents empty handlers for the standard reports, so that a subclass overrides
 * only those it forwards. A subclass must supply its name and the LogEvent that takes objects. The
 * agent registers itself with AnalyticAgent on start and unregisters on destruction.
 */
using WildQuarters.Platform;

namespace ZUVoriv.Analytics;

/// <summary>An agent that passes over every report. Each real one takes up the few that its service wants.</summary>
public abstract class AnalyticAgentBase : VTKinetBehaviour, IAnalyticAgent
{
    public abstract string GetAgentName();

    public abstract void LogEvent(string inEventName, Dictionary<string, object>? inParameter);

    /// <summary>
    /// Does nothing unless overridden, so an agent that handles only the object overload drops
    /// events whose parameters are texts.
    /// </summary>
    public virtual void LogEvent(string inEventName, Dictionary<string, string>? inParameter) { }

    /// <summary>
    /// Not virtual, unlike the handlers around it: a subclass cannot take up this report by
    /// overriding it.
    /// </summary>
    public void LogEvent(AnalyticEvent inEventID, string description) { }

    public void LogEvent(AnalyticEvent inEventId, string inEventName, string inMessage) { }

    public virtual void LogApplicationEvent(
        KinetApplicationEvent inEventID, string name, Dictionary<string, object>? inParameter)
    { }

    public virtual void LogOnBoardingEvent(
        KinetOnBoardingEvent inEventID, string id, int stepIndex, Dictionary<string, object>? inParameter)
    { }

    public virtual void LogProgressionEvent(
        KinetProgressionEvent inEventID, string name, Dictionary<string, object>? inParameter)
    { }

    public virtual void LogEngagementEvent(
        KinetEngagementEvent inEventID, string id, Dictionary<string, object>? inParameter, SharedContent shareType,
        string? socialNetwork, string? senderID, string? receiverID, string? authNetwork)
    { }

    public virtual void LogAdEvents(
        KinetMonetizationEvent inEventID, bool rewarded, string? adNetwork, string? placementID, Dictionary<string, object>? inParameter)
    { }

    public virtual void LogMonetizationEvent(
        KinetMonetizationEvent inEventID, StoreKind storeType, StoreKind currencyType, string? transactionContext, float amount,
        string? itemID, string? itemType, string? level, string? transactionID, Dictionary<string, object>? inParameter)
    { }

    public virtual void PurchaseEvent(string inEventName, StoreProduct product) { }

    public void StartSession() { }

    public void EndSession() { }

    public void OnUserInfoChanged() { }

    /// <summary>
    /// A subclass that overrides OnStart must call this one or register itself in another way.
    /// </summary>
    protected override void OnStart() => AnalyticAgent.RegisterAgent(this);

    /// <summary>
    /// Keeps AnalyticAgent from holding on to an agent that is gone; an override has to call it.
    /// </summary>
    protected override void OnDestroy() => AnalyticAgent.UnregisterAgent(this);
}
