using ZUVoriv.CommonInventory;
using ZUVoriv.Currency;
using ZUVoriv.Product;
using ZUVoriv.Profile;
using ZUVoriv.Resource;
using ZUVoriv.Service;
using ZUVoriv.Token;
using ZUVoriv.User;

namespace ZUVoriv.Login;

public partial class LoginManager
{
    private const string GuestAccountCreatedKey = "GUEST_ACCOUNT_CREATED";
    private const string LastLoginChildKey = "LastLoginChild";

    /// <summary>The preference that names the child last logged in under a parent.</summary>
    public static string LastLoginChildOf(string? parentUserID) => LastLoginChildKey + parentUserID;

    public void DoCallback(bool status, string? message, object? responseObject)
    {
        var response = new LoginServiceResponse(status, message, responseObject);
        VTDebug.Log("Web service retuned status is:  " + (status ? "True" : "False") + "      " + message);
        mCallback?.Invoke(response);
    }

    public string? GetMessageByUserStatus(MembershipUserStatus status) =>
        _MessageByUserStatus.Find(entry => entry._UserStatus == status)?._MessageText.GetLocalizedString();

    public string? GetConnectivityErrorMessage(ConnectivityError location) =>
        _ConnectivityErrorMessage.Find(entry => entry._ErrorLocation == location)?._MessageText.GetLocalizedString();

    public string? ApiTokenStatusMessage(ApiTokenStatus tokenStatus) =>
        _ApiTokenStatusMessage.Find(entry => entry._ApiTokenStatus == tokenStatus)?._MessageText.GetLocalizedString();

    public virtual bool CheckComponentInitCompletion() =>
        mGoToGame && UserInfo.pIsReady && TokenMonitor.pHaveCheckedToken && UserState.pIsReady && Core.ServerTime.pIsReady
        && LocaleData.pIsReady && CommonInventoryData.pIsReady && Money.pIsReady && GameDataConfig.pIsReady
        && ParentData.pIsReady;

    public virtual void GoToGame()
    {
        string? level = UserState.GetSavedScene();
        if (string.IsNullOrEmpty(level) || level == ResourceManager.pCurrentLevel)
        {
            level = _FirstTimeUserStartLevel.Length > 0 ? _FirstTimeUserStartLevel : _StartLevel;
        }

        mGoToGame = false;
        ResourceManager.LoadLevel(level);
    }

    /// <summary>For a game that enters its levels its own way: the components are ready and nothing more waits.</summary>
    protected void CancelGoToGame() => mGoToGame = false;

    public virtual void InitComponents()
    {
        UserInfo.Init();
        UserState.Init();
        Core.ServerTime.Init();
        LocaleData.Init();
        GameDataConfig.Init();
        CommonInventoryData.Init();
        UserProfile.Init();
        Money.Init();
        ParentData.Init();
        mGoToGame = true;
    }

    private static bool Ends(ServiceEvent serviceEvent) => serviceEvent is ServiceEvent.COMPLETE or ServiceEvent.ERROR;

    private void ParentLoginServiceResponse(string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
    {
        if (!TookParentAnswer(serviceEvent, answer))
        {
            return;
        }

        if (pParentInfo!.Status != MembershipUserStatus.Success)
        {
            DeleteUserCredentials();
            DoCallback(false, GetMessageByUserStatus(pParentInfo.Status), null);
            pParentInfo = null;
        }
        else
        {
            WebService.SetToken(pParentInfo.ApiToken ?? "");
            pLoginAsGuest = false;
            DoCallback(true, "", null);
        }
    }

    /// <summary>
    /// Keeps a parent's or guest's answer. An answer that is missing, or that asks for the user policy, is reported
    /// here; the policy's answer stays held, so that the screen can see its status.
    /// </summary>
    private bool TookParentAnswer(ServiceEvent serviceEvent, object? answer)
    {
        if (!Ends(serviceEvent) || !Reached(serviceEvent, ConnectivityError.LOGIN_SCENE))
        {
            return false;
        }

        pParentInfo = answer as ParentLoginInfo;
        if (pParentInfo == null)
        {
            VTDebug.LogError("pParentInfo is Null");
            DoCallback(false, GetConnectivityErrorMessage(ConnectivityError.SERVER_ERROR), null);
            return false;
        }

        if (pTestUserPolicy || pParentInfo.Status == MembershipUserStatus.UserPolicyNotAccepted)
        {
            DoCallback(false, "", null);
            return false;
        }

        return true;
    }

    private void GuestLoginServiceResponse(string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
    {
        if (!TookParentAnswer(serviceEvent, answer))
        {
            return;
        }

        // A guest is logged in only when the service says so and gives it a child to play.
        if (pParentInfo!.Status != MembershipUserStatus.Success || pParentInfo.ChildList.Count == 0)
        {
            MembershipUserStatus status = pParentInfo.Status;
            pParentInfo = null;
            DoCallback(false, GetMessageByUserStatus(status == MembershipUserStatus.Success ? MembershipUserStatus.NoChildData : status), null);
            return;
        }

        Preferences.SetInt(GuestAccountCreatedKey, 1);
        Preferences.Save();
        pLoginAsGuest = true;
        DoCallback(true, "", null);
        UserLoginInfo child = pParentInfo.ChildList[0];
        var childAnswer = new ChildLoginInfo
        {
            ApiToken = child.ApiToken,
            VeskoToken = child.VeskoToken,
            ParentTokenStatus = ApiTokenStatus.TokenValid,
        };
        ChildLoginServiceResponse(LoginService.LOGIN_CHILD, ServiceEvent.COMPLETE, 1f, childAnswer, child.UserID);
    }

    private void ChildLoginServiceResponse(string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
    {
        if (!Ends(serviceEvent) || !Reached(serviceEvent, ConnectivityError.LOGIN_SCENE))
        {
            return;
        }

        pChildInfo = answer as ChildLoginInfo;
        if (pChildInfo is { ParentTokenStatus: ApiTokenStatus.TokenValid, ApiToken.Length: > 0 })
        {
            ProductConfig.pToken = pChildInfo.ApiToken;
            WebService.SetToken(pChildInfo.ApiToken);
            PlayFabServices.SavedCredentials.SaveFamilyChildToken(pChildInfo.ApiToken);
            TokenMonitor.pHaveCheckedToken = true;
            TokenMonitor.pCheckToken = true;
            pChildID = userData as string ?? pChildID;
            DoCallback(true, "", null);
            InitComponents();
            return;
        }

        UserInfo.Reset();
        DoCallback(false, ApiTokenStatusMessage(pChildInfo?.ParentTokenStatus ?? ApiTokenStatus.TokenNotFound), null);
    }

    /// <summary>A registration answer: DuplicateEmail is settled by authenticating the entered e-mail and password.</summary>
    private void ParentRegistrationServiceResponse(
        string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
    {
        if (!Ends(serviceEvent) || !Reached(serviceEvent, ConnectivityError.REGISTER_SCENE))
        {
            return;
        }

        if (answer is not RegistrationResult result)
        {
            DoCallback(false, GetConnectivityErrorMessage(ConnectivityError.SERVER_ERROR), null);
            return;
        }

        switch (result.Status)
        {
            case MembershipUserStatus.DuplicateEmail:
                AuthenticateUser(pUserName, pPassword, null, mCallback);
                break;
            case MembershipUserStatus.Success:
                ForgetGuestWhenCarried(userData);
                DoCallback(true, "", null);
                break;
            default:
                DoCallback(false, GetMessageByUserStatus(result.Status), null);
                break;
        }
    }

    private void ChildRegistrationServiceResponse(
        string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
    {
        if (!Ends(serviceEvent) || !Reached(serviceEvent, ConnectivityError.REGISTER_SCENE))
        {
            return;
        }

        if (answer is not RegistrationResult { Status: MembershipUserStatus.Success })
        {
            var result = answer as RegistrationResult;
            DoCallback(false, GetMessageByUserStatus(result?.Status ?? MembershipUserStatus.ValidationError), result);
            return;
        }

        ForgetGuestWhenCarried(userData);
        DoCallback(true, "", null);
    }

    /// <summary>Only a true answer counts: a taken e-mail with another password is the taken e-mail's refusal.</summary>
    private void UserAuthenticationServiceResponse(
        string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
    {
        if (Ends(serviceEvent) && Reached(serviceEvent, ConnectivityError.LOGIN_SCENE))
        {
            bool authentic = answer is true;
            DoCallback(authentic, authentic ? "" : GetMessageByUserStatus(MembershipUserStatus.DuplicateEmail), null);
        }
    }

    private void RecoverPasswordServiceEventHandler(
        string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
    {
        if (Ends(serviceEvent) && Reached(serviceEvent, ConnectivityError.LOGIN_SCENE))
        {
            DoCallback(answer is MembershipUserStatus.Success, "", null);
        }
    }

    /// <summary>A call that failed on the way is reported with the connectivity message of its place.</summary>
    private bool Reached(ServiceEvent serviceEvent, ConnectivityError location)
    {
        if (serviceEvent == ServiceEvent.ERROR)
        {
            DoCallback(false, GetConnectivityErrorMessage(location), null);
            return false;
        }

        return true;
    }

    private static void ForgetGuestWhenCarried(object? syncFlag)
    {
        if (syncFlag is true)
        {
            Preferences.Delete(GuestAccountCreatedKey);
            Preferences.Save();
        }
    }
}
