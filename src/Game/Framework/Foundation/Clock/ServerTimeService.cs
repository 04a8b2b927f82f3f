using ZUVoriv.Service;

namespace ZUVoriv.Core;

/// <summary>Asks the content web service for its time.</summary>
public static class ServerTimeService
{
    public const string GET_AUTHORITATIVE_TIME = "GetAuthoritativeTime";

    public static void GetAuthoritativeTime(ServiceEventHandler? handler, object? userData) =>
        ServiceCall<DateTime>.Create(WebService.NewRequest(WebService.mContentURL, GET_AUTHORITATIVE_TIME, handler, userData))
            .DoGet();
}
