/*
 * Tells a game whether its token holds, as a status number or as true or false, and gives the
 * server's time. Both token calls get their result from StatusOf.
 */
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Tells a game whether its token still holds. One player may be logged in on several devices.</summary>
internal static class TokenOperations
{
    /// <summary>
    /// These numbers are sent to the game as they are, so changing one changes the answer.
    /// </summary>
    private enum TokenStatus
    {
        Valid = 1,
        Expired = 2,
        NotFound = 3,
        ApiKeyInvalid = 5,
    }

    [WebOperation(WebServicePaths.Authentication, "IsValidApiToken_V2", AnyApiKey = true)]
    private static XElement GetStatus(WebCall call) => new("ApiTokenStatus", (int)StatusOf(call));

    [WebOperation(WebServicePaths.Authentication, "IsValidApiToken", AnyApiKey = true)]
    private static XElement IsValid(WebCall call) => WebXml.Of(StatusOf(call) == TokenStatus.Valid);

    private static TokenStatus StatusOf(WebCall call)
    {
        // Comes first, so a wrong key is reported whatever the token is.
        if (!call.HasValidApiKey)
        {
            return TokenStatus.ApiKeyInvalid;
        }

        if (WebUsers.OwnerOf(call.Call, call.Token) != null)
        {
            return TokenStatus.Valid;
        }

        // Reached only when the token has no owner; the sessions are asked for its upper-case
        // form.
        return Sessions.HasExpired(call.Call, call.Token.ToUpperInvariant()) ? TokenStatus.Expired : TokenStatus.NotFound;
    }

    [WebOperation(WebServicePaths.Content, "GetAuthoritativeTime")]
    private static XElement GetTime(WebCall call) => WebXml.Of(call.Call.Now);
}
