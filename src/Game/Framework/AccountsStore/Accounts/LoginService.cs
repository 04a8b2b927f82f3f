using System.Globalization;
using ZUVoriv.Product;
using ZUVoriv.Service;

namespace ZUVoriv.Login;

/// <summary>
/// One operation per account web call. Each sends exactly the parameters it lists, encrypting credentials, and reports
/// through the handler it is given; it checks nothing itself.
/// </summary>
public static class LoginService
{
    public const string LOGIN_PARENT = "LoginParent";
    public const string LOGIN_CHILD = "LoginChild";
    public const string LOGIN_GUEST = "LoginGuest";
    public const string RECOVER_PASSWORD = "RecoverPassword";
    public const string REGISTER_PARENT = "RegisterParent";
    public const string REGISTER_CHILD = "RegisterChild";
    public const string AUTHENTICATE_USER = "AuthenticateUser";
    public const string DELETE_PROFILE = "DeleteProfile";
    public const string SET_USER_LOGOFF = "SetUserLogoff";
    public const string SEND_ACCOUNT_ACTIVATION_REMINDER = "SendAccountActivationReminder";
    public const string GET_CHILD_LIST = "GetChildList";
    public const string UPDATE_CHILD = "UpdateChild";
    public const string UPDATE_PARENT = "UpdateParent";
    public const string PARAM_PARENT_LOGIN_DATA = "parentLoginData";
    public const string PARAM_USERNAME = "username";
    public const string PARAM_PASSWORD = "password";
    public const string PARAM_USER_ID = "userID";
    public const string PARAM_CHILD_USER_ID = "childUserID";
    public const string PARAM_PARENT_API_TOKEN = "parentApiToken";
    public const string PARAM_PARENT_REGISTRATION_DATA = "parentRegistrationData";
    public const string PARAM_CHILD_REGISTRATION_DATA = "childRegistrationData";
    public const string PARAM_GUEST_LOGIN_DATA = "guestLoginData";
    public const string PARAM_EMAIL = "email";
    public const string PARAM_LOCALE = "locale";
    public const string PARAM_ACTIVATION_REMINDER_REQUEST = "activationReminderRequest";
    public const string CHILD_UPDATE_REQUEST = "childrequest";
    public const string PARENT_UPDATE_REQUEST = "parentData";

    public static void LoginParent(
        string username, string password, string? facebookID, string? facebookAccessToken, string? childUserID,
        string locale, ServiceEventHandler? callback, UserPolicy? userPolicy, object? userData)
    {
        var data = new ParentLoginData
        {
            UserName = username,
            Password = password,
            FaceBookUserId = string.IsNullOrEmpty(facebookID) ? null : long.Parse(facebookID, CultureInfo.InvariantCulture),
            FacebookAccessToken = facebookAccessToken,
            Locale = locale,
            UserPolicy = userPolicy,
            ChildUserID = ChildIdOf(childUserID),
        };
        SendParentLogin(data, callback, userData);
    }

    public static void LoginParent(
        string userID, string userKey, ExternalAuthProvider provider, string? childUserID, string locale,
        ServiceEventHandler? callback, UserPolicy? userPolicy, object? userData) =>
        LoginParent("", "", userID, userKey, provider, childUserID, locale, callback, userPolicy, userData);

    public static void LoginParent(
        string userName, string password, string userID, string userKey, ExternalAuthProvider provider, string? childUserID,
        string locale, ServiceEventHandler? callback, UserPolicy? userPolicy, object? userData)
    {
        var data = new ParentLoginData
        {
            UserName = userName,
            Password = password,
            UserPolicy = userPolicy,
            Locale = locale,
            FacebookAccessToken = "",
            ChildUserID = ChildIdOf(childUserID),
            ExternalAuthProvider = provider,
            ExternalUserID = userID,
            ExternalAuthData = Util.SerializeToString(new ExternalAuthData { AccessToken = userKey }),
        };
        SendParentLogin(data, callback, userData);
    }

    public static void LoginGuest(
        string appName, string userName, string locale, ServiceEventHandler? callback, UserPolicy? userPolicy, object? userData)
    {
        var data = new GuestLoginData
        {
            Locale = locale,
            UserName = userName,
            UserPolicy = userPolicy,
            SubscriptionID = ProductSettings.pInstance._SubscriptionID,
        };
        var request = Request(WebService.mAuthenticationV3URL, LOGIN_GUEST, callback, userData);
        request.AddParam(WebService.PARAM_APP_NAME, appName);
        request.AddParam(PARAM_GUEST_LOGIN_DATA, Encrypt(Util.ProcessSendObject(data)));
        ServiceCall<ParentLoginInfo>.Create(request, ServiceCallType.DECRYPT).DoGet();
    }

    public static void LoginChild(
        string parentToken, string childUserID, string locale, ServiceEventHandler? callback, object? userData)
    {
        var request = Request(WebService.mAuthenticationV3URL, LOGIN_CHILD, callback, userData);
        string? child = Encrypt(childUserID);
        request.AddParam(PARAM_PARENT_API_TOKEN, parentToken);
        WebService.SignWithToken(request, parentToken, child, locale);
        request.AddParam(PARAM_CHILD_USER_ID, child);
        request.AddParam(PARAM_LOCALE, locale);
        ServiceCall<ChildLoginInfo>.Create(request, ServiceCallType.DECRYPT).DoGet();
    }

    public static void AuthenticateUser(string username, string password, ServiceEventHandler? callback, object? userData)
    {
        var request = Request(WebService.mAuthenticationV3URL, AUTHENTICATE_USER, callback, userData);
        request.AddParam(PARAM_USERNAME, Encrypt(username));
        request.AddParam(PARAM_PASSWORD, Encrypt(password));
        ServiceCall<bool>.Create(request).DoGet();
    }

    public static void RegisterParent(
        string appName, ParentRegistrationData parentData, ServiceEventHandler? callback, object? userData)
    {
        var request = Request(WebService.mRegistrationV3URL, REGISTER_PARENT, callback, userData);
        request.AddParam(WebService.PARAM_APP_NAME, appName);
        request.AddParam(PARAM_PARENT_REGISTRATION_DATA, Encrypt(Util.SerializeToString(parentData)));
        ServiceCall<RegistrationResult>.Create(request, ServiceCallType.DECRYPT).DoSet();
    }

    /// <summary>A parent account made from the device's guest: its first child is new, its second the guest.</summary>
    public static void RegisterGuest(
        string appName, string guestUserName, int? age, string email, string password, string childName, string culture,
        ServiceEventHandler? callback, object? userData, UserPolicy? userPolicy)
    {
        var data = new ParentRegistrationData
        {
            Email = email,
            Password = password,
            Locale = culture,
            ReceivesEmail = false,
            SubscriptionID = ProductSettings.pInstance._SubscriptionID,
            UserPolicy = userPolicy,
            ChildList =
            [
                new() { ChildName = childName, Age = age, BirthDate = DateTime.MinValue, Password = password, Gender = "" },
                new() { GuestUserName = guestUserName, IsGuest = true },
            ],
        };
        RegisterParent(appName, data, callback, userData);
    }

    public static void RegisterChild(
        string appName, string parentApiToken, ChildRegistrationData data, ServiceEventHandler? callback, object? userData)
    {
        var request = Request(WebService.mRegistrationV4URL, REGISTER_CHILD, callback, userData);
        string? record = Encrypt(Util.SerializeToString(data));
        request.AddParam(WebService.PARAM_APP_NAME, appName);
        request.AddParam(PARAM_PARENT_API_TOKEN, parentApiToken);
        WebService.SignWithToken(request, parentApiToken, record);
        request.AddParam(PARAM_CHILD_REGISTRATION_DATA, record);
        ServiceCall<RegistrationResult>.Create(request, ServiceCallType.DECRYPT).DoGet();
    }

    public static void UpdateChildInfo(UpdateChildRequest childData, ServiceEventHandler? callback, object? userData)
    {
        var request = Request(WebService.mMembershipURL, UPDATE_CHILD, callback, userData);
        request.AddParam(WebService.PARAM_API_TOKEN, ProductConfig.pToken);
        request.AddParam(CHILD_UPDATE_REQUEST, Util.SerializeToString(childData));
        ServiceCall<UpdateChildResponse>.Create(request).DoGet();
    }

    public static void UpdateParentInfo(UpdateParentRequest updateParentRequest, ServiceEventHandler? callback, object? userData)
    {
        var request = Request(WebService.mMembershipURL, UPDATE_PARENT, callback, userData);
        request.AddParam(WebService.PARAM_API_TOKEN, LoginManager.pParentInfo?.ApiToken);
        request.AddParam(PARENT_UPDATE_REQUEST, Util.SerializeToString(updateParentRequest));
        ServiceCall<MembershipUserStatus>.Create(request).DoGet();
    }

    public static void RecoverPassword(string email, string username, ServiceEventHandler? callback, object? userData)
    {
        var request = Request(WebService.mAuthenticationV3URL, RECOVER_PASSWORD, callback, userData);
        request.AddParam(PARAM_EMAIL, email);
        request.AddParam(PARAM_USERNAME, username);
        ServiceCall<MembershipUserStatus>.Create(request).DoGet();
    }

    public static void DeleteProfile(string userID, ServiceEventHandler? callback, object? userData)
    {
        var request = Request(WebService.mRegistrationV3URL, DELETE_PROFILE, callback, userData);
        request.AddParam(WebService.PARAM_API_TOKEN, ProductConfig.pToken);
        request.AddParam(PARAM_USER_ID, userID);
        WebService.SignWithToken(request, ProductConfig.pToken, userID);
        ServiceCall<DeleteProfileStatus>.Create(request).DoGet();
    }

    public static void LogOffParent(ServiceEventHandler? callback, object? userData)
    {
        var request = Request(WebService.mContentURL, SET_USER_LOGOFF, callback, userData);
        request.AddParam(WebService.PARAM_API_TOKEN, WebService.pUserToken);
        ServiceCall<bool>.Create(request, ServiceCallType.NORESULT).DoSet();
    }

    public static void SendAccountActivationReminder(
        string username, string password, ServiceEventHandler? callback, object? userData)
    {
        var request = Request(WebService.mRegistrationV4URL, SEND_ACCOUNT_ACTIVATION_REMINDER, callback, userData);
        string? record = Encrypt(Util.SerializeToString(new ActivationReminderRequest { Email = username, Pwd = password }));
        request.AddParam(WebService.PARAM_API_TOKEN, WebService.pUserToken);
        request.AddParam(PARAM_ACTIVATION_REMINDER_REQUEST, record);
        WebService.SignWithToken(request, WebService.pUserToken, record);
        ServiceCall<ActivationReminderResponse>.Create(request).DoSet();
    }

    public static void GetChildList(string parentApiToken, ServiceEventHandler? callback, object? userData)
    {
        var request = Request(WebService.mMembershipURL, GET_CHILD_LIST, callback, userData);
        request.AddParam(WebService.PARAM_API_TOKEN, parentApiToken);
        ServiceCall<ChildListInfo>.Create(request).DoGet();
    }

    private static void SendParentLogin(ParentLoginData data, ServiceEventHandler? callback, object? userData)
    {
        var request = Request(WebService.mAuthenticationV3URL, LOGIN_PARENT, callback, userData);
        request.AddParam(PARAM_PARENT_LOGIN_DATA, Encrypt(Util.SerializeToString(data)));
        ServiceCall<ParentLoginInfo>.Create(request, ServiceCallType.DECRYPT).DoGet();
    }

    /// <summary>A request with the api key alone: each operation adds the rest itself.</summary>
    private static ServiceRequest Request(string address, string operation, ServiceEventHandler? callback, object? userData)
    {
        var request = new ServiceRequest(address, operation, callback, userData);
        request.AddParam(WebService.PARAM_API_KEY, WebService.pAPIKey);
        return request;
    }

    private static string? Encrypt(string? text) => TripleDESUtil.EncryptUnicode(text, WebService.pSecret);

    private static Guid? ChildIdOf(string? childUserID) =>
        string.IsNullOrEmpty(childUserID) ? null : Guid.Parse(childUserID, CultureInfo.InvariantCulture);
}
