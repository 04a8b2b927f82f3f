using ZUVoriv.Product;

namespace ZUVoriv.Login;

public partial class LoginManager
{
    public void LoginParent(
        string username, string password, string childUserID, string locale, Callback? callback, UserPolicy? userPolicy)
    {
        mCallback = callback;
        LoginService.LoginParent(
            username, password, null, "", childUserID, locale, ParentLoginServiceResponse, userPolicy, null);
    }

    public void LoginGuest(string appName, string playerName, Callback? callback, UserPolicy? userPolicy)
    {
        mCallback = callback;
        LoginService.LoginGuest(appName, playerName, pLocale, GuestLoginServiceResponse, userPolicy, null);
    }

    public void LoginChild(string parentToken, string childUserID, string locale, object? userData, Callback? callback)
    {
        mCallback = callback;
        pChildID = childUserID;
        Preferences.SetString(LastLoginChildKey + pParentInfo?.UserID, childUserID);
        Preferences.Save();
        LoginService.LoginChild(parentToken, childUserID, locale, ChildLoginServiceResponse, userData);
    }

    public void AuthenticateUser(string username, string password, object? userData, Callback? callback)
    {
        mCallback = callback;
        LoginService.AuthenticateUser(username, password, UserAuthenticationServiceResponse, userData);
    }

    public void RegisterParent(
        int? age, DateTime dob, string appName, string email, string password, string childName, string gender,
        UserPolicy? userPolicy, bool syncGuestAccount, Callback? callback)
    {
        mCallback = callback;
        (pUserName, pPassword) = (email, password);
        var data = new ParentRegistrationData
        {
            Email = email,
            Password = password,
            Locale = pLocale,
            SubscriptionID = ProductSettings.pInstance._SubscriptionID,
            UserPolicy = userPolicy,
            ChildList =
            [
                new()
                {
                    Age = age,
                    BirthDate = dob,
                    ChildName = childName,
                    Gender = gender,
                    GuestUserName = GetValidGuestUserName(),
                    IsGuest = syncGuestAccount,
                },
            ],
        };
        LoginService.RegisterParent(appName, data, ParentRegistrationServiceResponse, syncGuestAccount);
    }

    public void RegisterChild(
        string appName, string parentApiToken, string childName, DateTime BirthDate, string gender, bool syncGuestAccount,
        bool suggestAvatarName, Callback? callback)
    {
        mCallback = callback;
        var data = new ChildRegistrationData
        {
            BirthDate = BirthDate,
            ChildName = childName,
            Gender = gender,
            IsGuest = syncGuestAccount,
            GuestUserName = syncGuestAccount ? GetValidGuestUserName() : null,
            IsSuggestAvatarName = suggestAvatarName,
        };
        LoginService.RegisterChild(appName, parentApiToken, data, ChildRegistrationServiceResponse, syncGuestAccount);
    }

    public void RecoverPassword(string email, object? userData, Callback? callback)
    {
        mCallback = callback;
        LoginService.RecoverPassword(email, "", RecoverPasswordServiceEventHandler, userData);
    }

    public static void UpdateChildInfo(
        string userId, string name, DateTime dob, string gender, Service.ServiceEventHandler? callback, object? userData)
    {
        var child = new ChildRequest { ChildUserID = Guid.Parse(userId), ChildName = name, ChildDOB = dob, ChildGender = gender };
        var record = new UpdateChildRequest { ProductGroupID = ProductSettings.pInstance._ProductGroupID, ChildRequest = [child] };
        LoginService.UpdateChildInfo(record, callback, userData);
    }

    public static void UpdateParentInfo(
        string userId, string userName, string newUserName, string currentPassword, string firstName, string lastName,
        string gender, Service.ServiceEventHandler? callback, object? userData) => LoginService.UpdateParentInfo(
        new UpdateParentRequest
        {
            UserId = userId,
            UserName = userName,
            NewUserName = newUserName,
            CurrentPassword = currentPassword,
            FirstName = firstName,
            LastName = lastName,
            Gender = gender,
        },
        callback, userData);

    public static void ChangePassword(
        string userId, string userName, string currentPassword, string newPassword, Service.ServiceEventHandler? callback,
        object? userData) => LoginService.UpdateParentInfo(
        new UpdateParentRequest
        {
            UserId = userId,
            UserName = userName,
            CurrentPassword = currentPassword,
            NewPassword = newPassword,
        },
        callback, userData);

    /// <summary>The device's guest identity, with the staging build's prefix and suffix where they apply.</summary>
    public static string GetValidGuestUserName()
    {
        string identity = pMacAddress;
        string prefix = ProductConfig.pInstance?.StagingUsernamePrefix ?? "";
        string suffix = ProductConfig.pInstance?.StagingUsernameSuffix ?? "";
        if (prefix.Length == 0 && suffix.Length == 0)
        {
            return identity;
        }

        var settingsEnvironment = ProductSettings.GetEnvironment();
        var bundleEnvironment = ProductConfig.pInstance?.GetEnvironmentForBundles() ?? Product.Environment.UNKNOWN;
        string versionFolder = VersionFolder();
        string version = ProductSettings.pInstance.GetProductDetails()?._ProductVersion ?? "";
        bool staged = settingsEnvironment == Product.Environment.STAGING && bundleEnvironment == Product.Environment.LIVE;
        return versionFolder.Length > 0 && version.Length > 0 && staged && string.Equals(version, versionFolder, StringComparison.Ordinal)
            ? prefix + identity + suffix
            : identity;
    }

    private static string VersionFolder()
    {
        string[] parts = (ProductConfig.pInstance?.GetDataURL("") ?? "").Split('/');
        string platform = PlatformUtil.GetCurrentPlatformFolder();
        int index = Array.FindIndex(parts, part => string.Equals(part, platform, StringComparison.OrdinalIgnoreCase));
        return index < 0 || index == parts.Length - 1 ? "" : parts[index + 1];
    }
}
