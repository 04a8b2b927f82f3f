using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

/// <summary>The keeper's web service: read a record, save the local one, read what a profile shows.</summary>
public sealed class AvatarService : Component
{
    public const string GET_AVATAR = "GetAvatar";
    public const string GET_AVATAR_BY_USER_ID = "GetAvatarByUserID";
    public const string SET_AVATAR = "SetAvatar";
    public const string GET_AVATAR_DISPLAY_DATA = "GetAvatarDisplayData";
    public const string GET_AVATAR_DISPLAY_DATA_BY_USER_ID = "GetAvatarDisplayDataByUserID";
    public const string PARAM_USER_ID = "userID";
    public const string PARAM_CONTENT_XML = "contentXML";

    public static void GetAvatarData(ServiceEventHandler? inCallback, object? inUserData) =>
        ServiceCall<AvatarData>.Create(Request(WebService.mContentURL, GET_AVATAR, inCallback, inUserData)).DoGet();

    public static void GetAvatarByUserID(string inUserID, ServiceEventHandler? inCallback, object? inUserData)
    {
        ServiceRequest request = Request(WebService.mContentURL, GET_AVATAR_BY_USER_ID, inCallback, inUserData);
        request.AddParam(PARAM_USER_ID, inUserID);
        ServiceCall<AvatarData>.Create(request).DoGet();
    }

    /// <summary>Saves the local record, signed over the ticks, secret, token and the record's text.</summary>
    public static void SetAvatar(AvatarData inData, ServiceEventHandler? inCallback, object? inUserData)
    {
        ServiceRequest request = Request(WebService.mContentV2URL, SET_AVATAR, inCallback, inUserData);
        string content = Util.ProcessSendObject(inData);
        request.AddParam(PARAM_CONTENT_XML, content);
        WebService.Sign(request, content);
        ServiceCall<SetAvatarResult>.Create(request).DoSet();
    }

    public static void GetAvatarDisplayDataByUserID(string userID, ServiceEventHandler? inCallback, object? inUserData)
    {
        ServiceRequest request = Request(WebService.mContentURL, GET_AVATAR_DISPLAY_DATA_BY_USER_ID, inCallback, inUserData);
        request.AddParam(PARAM_USER_ID, userID);
        ServiceCall<AvatarDisplayData>.Create(request).DoGet();
    }

    public static void GetAvatarDisplayData(ServiceEventHandler? inCallback, object? inUserData) =>
        ServiceCall<AvatarDisplayData>.Create(Request(WebService.mContentURL, GET_AVATAR_DISPLAY_DATA, inCallback, inUserData))
            .DoGet();

    private static ServiceRequest Request(string address, string operation, ServiceEventHandler? callback, object? userData) =>
        WebService.NewRequest(address, operation, callback, userData);
}
