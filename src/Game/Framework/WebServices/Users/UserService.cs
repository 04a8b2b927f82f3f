/*
 * Builds the requests for a user's record and key-value pairs, and starts them through
 * ServiceCall; results reach the caller through the callback. Pair operations list their fields
 * and go through Read, which expects a PairData, or Write, which signs the request and expects a
 * bool. Both build the request with NewRequest. The user record goes its own way, because it is
 * asked of the authentication address and not the content address.
 */
using ZUVoriv.Service;

namespace ZUVoriv.User;

/// <summary>The web-service operations on a user's own record and pairs.</summary>
public static class UserService
{
    /// <summary>
    /// UserInfo.WsGetEventHandler compares the reply's type with this same constant, so request and
    /// reply check stay in step.
    /// </summary>
    public const string GET_USER_INFO_BY_API_TOKEN = "GetUserInfoByApiToken";

    public static void GetUserInfoByApiToken(string apiToken, ServiceEventHandler? callback, object? userData)
    {
        var request = new ServiceRequest(WebService.mAuthenticationURL, GET_USER_INFO_BY_API_TOKEN, callback, userData);
        request.AddParam(WebService.PARAM_API_KEY, WebService.mApiKey);
        request.AddParam(WebService.PARAM_API_TOKEN, apiToken);
        ServiceCall<UserInfo>.Create(request).DoGet();
    }

    public static void GetKeyValuePair(int pairId, ServiceEventHandler? callback, object? userData) =>
        Read("GetKeyValuePair", callback, userData, ("pairId", pairId));

    public static void GetKeyValuePairByUserID(string userId, int pairId, ServiceEventHandler? callback, object? userData) =>
        Read("GetKeyValuePairByUserID", callback, userData, ("userId", userId), ("pairId", pairId));

    /// <summary>
    /// The record is turned into contentXML during this call, which is why UIWebServicesPanel can
    /// dispose of its record as soon as the call returns.
    /// </summary>
    public static void SetKeyValuePair(int pairId, PairData data, ServiceEventHandler? callback, object? userData) =>
        Write("SetKeyValuePair", callback, userData, ("pairId", pairId), ("contentXML", Util.ProcessSendObject(data)));

    public static void SetKeyValuePairByUserID(
        string userId, int pairId, PairData data, ServiceEventHandler? callback, object? userData) =>
        Write(
            "SetKeyValuePairByUserID", callback, userData,
            ("userId", userId), ("pairId", pairId), ("contentXML", Util.ProcessSendObject(data)));

    /// <summary>
    /// The operation name is what the service is asked for and differs from the method's name;
    /// renaming the method must leave the text alone.
    /// </summary>
    public static void DeleteKeyValuePair(int pairId, ServiceEventHandler? callback, object? userData) =>
        Write("DelKeyValuePair", callback, userData, ("pairId", pairId));

    public static void DeleteKeyValuePairByKey(int pairId, string pairKey, ServiceEventHandler? callback, object? userData) =>
        Write("DelKeyValuePairByKey", callback, userData, ("pairId", pairId), ("pairKey", pairKey));

    /// <summary>
    /// The keys travel together as one serialized field, so they also count as one value in the
    /// signature.
    /// </summary>
    public static void DeleteKeyValuePairByKeys(
        string userId, int pairId, string[] pairKeys, ServiceEventHandler? callback, object? userData) =>
        Write(
            "DelKeyValuePairByKeys", callback, userData,
            ("userId", userId), ("pairId", pairId), ("pairKeys", Util.ProcessSendObject(pairKeys)));

    private static void Read(
        string operation, ServiceEventHandler? callback, object? userData, params (string, object)[] fields) =>
        ServiceCall<PairData>.Create(NewRequest(operation, callback, userData, fields)).DoGet();

    private static void Write(
        string operation, ServiceEventHandler? callback, object? userData, params (string Name, object Value)[] fields)
    {
        ServiceRequest request = NewRequest(operation, callback, userData, fields);
        // Sign gets the bare values in the order the caller listed them, such as user id, pair id,
        // content. Reordering a caller's fields therefore changes what is signed. It has to run
        // before DoSet sends the request.
        WebService.Sign(request, [.. fields.Select(field => field.Value)]);
        ServiceCall<bool>.Create(request).DoSet();
    }

    private static ServiceRequest NewRequest(
        string operation, ServiceEventHandler? callback, object? userData, (string, object)[] fields)
    {
        ServiceRequest request = WebService.NewRequest(WebService.mContentURL, operation, callback, userData);
        // Parameters are added in the caller's order, the same order in which Write passes the
        // values to Sign.
        foreach ((string name, object value) in fields)
        {
            request.AddParam(name, value);
        }

        return request;
    }
}
