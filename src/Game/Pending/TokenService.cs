/*
 * Asks the authentication service about the API token and reads the answer as an ApiTokenStatus.
 */
namespace ZUVoriv.Service;

public static class TokenService
{
    /// <summary>
    /// The service method carries a _V2 suffix that the C# name lacks, so renaming one must not
    /// touch the other.
    /// </summary>
    public static void IsValidApiToken(ServiceEventHandler? callback, object? userData) => ServiceCall<ApiTokenStatus>
        .Create(WebService.NewRequest(WebService.mAuthenticationURL, "IsValidApiToken_V2", callback, userData)).DoGet();
}
