using System.Globalization;
using ZUVoriv.Product;

namespace ZUVoriv.Service;

/// <summary>The address of every web service, and the key, secret and token with which calls to them are signed.</summary>
public static partial class WebService
{
    public const string PARAM_API_TOKEN = "apiToken";
    public const string PARAM_API_KEY = "apiKey";
    public const string PARAM_TICKS = "ticks";
    public const string PARAM_SIGNATURE = "signature";
    public const string PARAM_APP_NAME = "appName";
    public const string PARAM_CURRENCY_TYPE = "currencyType";
    public const string GET_VALIDATED_USER_ID = "GetValidatedUserID";

    public static string mApiKey
    {
        get => Own.ApiKey;
        set => Own.ApiKey = value;
    }

    public static string mSecret
    {
        get => Own.Secret;
        set => Own.Secret = value;
    }

    public static string mUserToken
    {
        get => Own.UserToken;
        set => Own.UserToken = value;
    }

    public static string pAPIKey => mApiKey;
    public static string pSecret => mSecret;
    public static string pUserToken => mUserToken;

    /// <summary>
    /// A new value at every read, so that no two signed calls look alike: the device's time in ticks, or one past the last
    /// value when that is later. The server refuses a signed call whose time is a day behind its clock, so a game left
    /// running for days still signs with the time it is.
    /// </summary>
    public static long Ticks => mTicks = Math.Max(mTicks + 1, Time.DeviceUtcNow.Ticks);

    private static long mTicks
    {
        get => Own.Ticks;
        set => Own.Ticks = value;
    }

    private static State Own => World.Current.Get<State>();

    /// <summary>Fills the table from the loaded product configuration.</summary>
    public static void Init()
    {
        CopyAddresses(
            ProductConfig.pInstance ?? throw new InvalidOperationException("The product configuration is not loaded."));
        SetToken(ProductConfig.pToken);
        mApiKey = ProductConfig.pApiKey.ToLowerInvariant();
        mSecret = ProductConfig.pSecret;
        mTicks = Time.DeviceUtcNow.Ticks;
    }

    public static void SetToken(string token) => mUserToken = token.ToLowerInvariant();

    public static void AddCommon(ServiceRequest? serviceRequest)
    {
        serviceRequest?.AddParam(PARAM_API_TOKEN, mUserToken);
        serviceRequest?.AddParam(PARAM_API_KEY, mApiKey);
    }

    public static void InitForm(Form form)
    {
        form.Add(PARAM_API_TOKEN, mUserToken);
        form.Add(PARAM_API_KEY, mApiKey);
    }

    /// <summary>A request for one operation of a service, carrying the current token and the api key.</summary>
    public static ServiceRequest NewRequest(string serviceURL, string operation, ServiceEventHandler? callback, object? userData)
    {
        var request = new ServiceRequest(serviceURL, operation, callback, userData);
        AddCommon(request);
        return request;
    }

    /// <summary>Signs a write made with the current user's token, over the operation's values in their fixed order.</summary>
    public static void Sign(ServiceRequest request, params object?[] values) => SignWithToken(request, mUserToken, values);

    /// <summary>Signs a write that sends some other token, such as a parent's.</summary>
    public static void SignWithToken(ServiceRequest request, string token, params object?[] values)
    {
        string ticks = Ticks.ToString(CultureInfo.InvariantCulture);
        string signed = ticks + mSecret + token + string.Concat(values.Select(ServiceRequest.ToFieldText));
        request.AddParam(PARAM_TICKS, ticks);
        request.AddParam(PARAM_SIGNATURE, Util.GetMd5Hash(signed));
    }

    public static void GetValidatedUserID(ServiceEventHandler? callback, object? userData) =>
        ServiceCall<Guid>.Create(NewRequest(mAuthenticationURL, GET_VALIDATED_USER_ID, callback, userData)).DoGet();
}
