using ZUVoriv.Product;
using ZUVoriv.Service;

namespace ZUVoriv.Login;

/// <summary>Logging out of the family account, resetting the guest's state, and a parent's token fetched directly.</summary>
public static class LoginUtil
{
    public static void Logout(bool deleteCredential)
    {
        if (deleteCredential)
        {
            LoginManager.DeleteUserCredentials();
        }

        LoginManager.ForgetLoggedInAccount();
    }

    public static void ResetGuestAccountData()
    {
        LoginManager.pRewardForRegistering = 0;
        LoginManager.pShowRegistrationPage = false;
    }

    /// <summary>A parent account's token, handed to the callback when the answer comes; none when the login fails.</summary>
    public static void GetAccountToken(string login, string pass, Action<string?> callback)
    {
        var data = new ParentLoginData { UserName = login, Password = pass, Locale = "en-US" };
        string address = (ProductConfig.pInstance?.AuthenticationServerV3URL ?? "").TrimEnd('/');
        var request = new ServiceRequest(address + "/", LoginService.LOGIN_PARENT, OnAnswer, null);
        request.AddParam(WebService.PARAM_API_KEY, ProductConfig.pApiKey);
        request.AddParam(
            LoginService.PARAM_PARENT_LOGIN_DATA, TripleDESUtil.EncryptUnicode(Util.SerializeToString(data), ProductConfig.pSecret));
        ServiceCall<string>.Create(request).DoGet();

        void OnAnswer(string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
        {
            if (serviceEvent is ServiceEvent.COMPLETE or ServiceEvent.ERROR)
            {
                string? plain = TripleDESUtil.DecryptUnicode(answer as string, WebService.pSecret);
                callback(plain == null ? null : Util.DeserializeFromXml<ParentLoginInfo>(plain)?.ApiToken);
            }
        }
    }
}
