/*
 * Sends events to the backend in the scope of a player, the title or a character. The static
 * methods can be called directly, while LogEvent, the route through the agent, records in the
 * player scope. They all build a request for Record, which checks, sends and logs it.
 */
using WildQuarters.Platform;
using ZUVoriv.PlayFabServices;

namespace ZUVoriv.Analytics;

/// <summary>Records events on our own server, without waiting to hear how that went.</summary>
public sealed class PlayFabAnalyticsAgent : AnalyticAgentBase
{
    public static void PlayerEvent(string inEventName, Dictionary<string, object>? inParameter) =>
        Record(new RecordEventRequest(EventScope.Player, inEventName, inParameter));

    public static void TitleEvent(string inEventName, Dictionary<string, object>? inParameter) =>
        Record(new RecordEventRequest(EventScope.Title, inEventName, inParameter));

    public static void CharacterEvent(string inEventName, Dictionary<string, object>? inParameter) =>
        Record(new RecordEventRequest(EventScope.Character, inEventName, inParameter, PlayerInfo.pPlayerId));

    public override string GetAgentName() => "Playfab";

    public override void LogEvent(string inEventName, Dictionary<string, object>? inParameter) =>
        PlayerEvent(inEventName, inParameter);

    private static void Record(RecordEventRequest request)
    {
        // Only an empty character id is refused; a null one passes, as the player and title
        // requests name no character.
        if (request is { Body: null } or { CharacterId: "" })
        {
            VTDebug.Log($"Unable to register {request.Scope.ToString().ToLowerInvariant()} event");
            return;
        }

        // With null for both callbacks, neither success nor failure comes back to the caller.
        BackendClient.Send(request, null, null);
        VTDebug.Log(new SentLine(request));
    }

    /// <summary>Written out only when the log level lets the line through.</summary>
    private sealed class SentLine(RecordEventRequest request)
    {
        public override string ToString() => $"PlayFab Send{request.Scope}Event {WireJson.Write(request)}";
    }
}
