/*
 * Sends token checks to the authentication service and holds the last status set for the current
 * world. Both checks go through Ask, which differs only in operation name and answer type and
 * passes the answer to the handler. They do not write pTokenStatus themselves; whoever wants it
 * updated must set it.
 */
using ZUVoriv.Service;

namespace ZUVoriv.Token;

/// <summary>Asks the authentication service whether the user's token still holds.</summary>
public static class TokenService
{
    private static TokenServiceState Own => World.Current.Get<TokenServiceState>();

    public const string IS_VALID_TOKEN = "IsValidApiToken";
    public const string IS_VALID_API_TOKEN = "IsValidApiToken_V2";

    public static ApiTokenStatus pTokenStatus { get => Own.TokenStatus; set => Own.TokenStatus = value; }

    /// <summary>Answers with an <see cref="ApiTokenStatus"/>.</summary>
    public static void IsValidApiToken(ServiceEventHandler? handler, object? userData) =>
        Ask<ApiTokenStatus>(IS_VALID_API_TOKEN, handler, userData);

    /// <summary>Answers with a truth value.</summary>
    public static void IsValidToken(ServiceEventHandler? handler, object? userData) =>
        Ask<bool>(IS_VALID_TOKEN, handler, userData);

    private static void Ask<T>(string operation, ServiceEventHandler? handler, object? userData) =>
        ServiceCall<T>.Create(WebService.NewRequest(WebService.mAuthenticationURL, operation, handler, userData)).DoGet();
}
