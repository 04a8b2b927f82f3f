/*
 * Starts requests for the rank attributes, the user's message queue and the user's own record; the
 * methods return nothing themselves, so a caller gets its answer through the handler it passes in,
 * along with its own user data.
 */
using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Startup;

/// <summary>Three web-service look-ups that the rank data and the parent's record need.</summary>
public static class TempServices
{
    public static void GetRankAttributeData(ServiceEventHandler? inCallback, object? inUserData) =>
        ServiceCall<ArrayOfRankAttributeData>
            .Create(WebService.NewRequest(WebService.mItemStoreURL, "GetRankAttributeData", inCallback, inUserData))
            .DoGet();

    public static void GetUserMessageQueue(bool showOld, bool showDeleted, ServiceEventHandler? inCallback, object? inUserData)
    {
        ServiceRequest request = WebService.NewRequest(WebService.mMessagingURL, "GetUserMessageQueue", inCallback, inUserData);
        request.AddParam("showOldMessages", showOld);
        request.AddParam("showDeletedMessages", showDeleted);
        ServiceCall<ArrayOfMessageInfo>.Create(request).DoGet();
    }

    /// <summary>
    /// The token is read from WebService at the moment of the call, so it has to be set before this
    /// runs.
    /// </summary>
    public static void GetUserInfoByApiToken(ServiceEventHandler? inCallback, object? inUserData) =>
        UserService.GetUserInfoByApiToken(WebService.pUserToken, inCallback, inUserData);
}
