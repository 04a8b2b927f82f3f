using System.Collections;
using UserAgreement;
using WildQuarters.Platform;
using ZUVoriv.Audio;
using ZUVoriv.Prefetch;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.Startup;
using ZUVoriv.UI;

namespace ZUVoriv.PlayFabServices;

/// <summary>
/// The login scene: logs in, has the policy accepted and the content fetched, runs its tasks, and enters the game.
/// </summary>
[Requires(typeof(RetryPrompt))]
[Requires(typeof(LostSignInPrompt))]
public class UiPlayFabLogin : UI.UI
{
    public const string UserPolicyVersionKey = "UserPolicyVersion";
    public const string LAST_SCENE_NAME_KEY = "sceneName";

    public UIUserAgreement? _UIUserAgreement;
    public string _StartLevel = "";

    /// <summary>Where a player with no saved level goes; empty for the start level.</summary>
    public string _FirstTimeUserStartLevel = "";

    private PoolInfo[] m_TurnOffPoolInfo = [];
    private LocaleString m_AccountRefusedText = new("Your saved login no longer works. You can log in again in the settings.");

    /// <summary>Told when the login of the family child who played last has ended, before the computer's own zoo opens.</summary>
    private LocaleString m_FamilyChildEndedText = new(
        "The family login has ended, so this computer's own zoo opens now. A grown-up can log in again under Settings, Family accounts, to open a child's zoo.");

    private Login mPlayFabLogin = new();
    private bool mStartPrefetching;
    private bool mTasksStarted;
    private int mCurrentUserPolicyVersion;
    private int mAcceptedUserPolicyVersion;

    private RetryPrompt Retry => GetComponent<RetryPrompt>()!;

    private LostSignInPrompt LostSignIn => GetComponent<LostSignInPrompt>()!;

    public void DeleteUserCredentials() => SavedCredentials.ForgetGuestId();

    public virtual void ShowPrefetchPermissionDB()
    {
        if (PrefetchManager.pInstance == null || !PrefetchManager.pInstance.CanShowPermissionDB(SceneObject))
        {
            RequestPrefetch();
        }
    }

    public void OnPrefetchPermissionAccepted()
    {
        UICursorManager.SetCursor("Loading");
        RequestPrefetch();
    }

    public void OnPrefetchPermissionRejected() => ShowPrefetchPermissionDB();

    protected override void OnCreate()
    {
        base.OnCreate();
        SoundChannel.AddToTurnOffPools(m_TurnOffPoolInfo);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ResourceManager.DestroyLoadScreen();
        BackendClient.TitleId = ProductConfig.pInstance?.PlayFabTitleId is { Length: > 0 } titleId
            ? titleId
            : ProductSettings.pInstance.GetEnvironmentDetails()?.PlayfabTitleId ?? "";
        if (_UIUserAgreement != null)
        {
            _UIUserAgreement.OnUserPolicyAccepted += OnUserPolicyAccepted;
            _UIUserAgreement.pVisible = false;
        }

        PrefetchManager.pOnPrefetchingDone += OnPrefetchDone;
        StartRoutine(LogInOnceOnline());
        PrefetchManager.Init();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        bool prefetchWaits = PrefetchManager.pInstance != null
            && PrefetchManager.pInstance.pPrefetchState == PrefetchState.WAIT_FOR_START;
        if (mStartPrefetching && prefetchWaits && ProductConfig.pIsReady && Util.IsConnectedToWWW())
        {
            mStartPrefetching = false;
            PrefetchManager.StartPrefetch();
            PrefetchManager.ShowDownloadProgress();
        }
    }

    protected override void OnDestroy()
    {
        if (_UIUserAgreement != null)
        {
            _UIUserAgreement.OnUserPolicyAccepted -= OnUserPolicyAccepted;
        }

        PrefetchManager.pOnPrefetchingDone -= OnPrefetchDone;
        PrefetchManager.Kill();
        base.OnDestroy();
    }

    private IEnumerator LogInOnceOnline()
    {
        while (!Util.IsConnectedToWWW())
        {
            yield return null;
        }

        LogIn();
    }

    /// <summary>Uses the first credential that exists.</summary>
    private void LogIn()
    {
        UICursorManager.SetCursor("Loading");
        mPlayFabLogin = new Login();
        if (ProductConfig.pToken != "")
        {
            mPlayFabLogin.LoginUser(ProductConfig.pToken, guest: true, LoginInfo.All, OnPlayFabLogin, null);
        }
        else if (SavedCredentials.GetFamilyChildToken() is { } child)
        {
            mPlayFabLogin.ResumeFamilyChild(child, LoginInfo.All, (serviceType, eventType, response, userData) =>
                OnFamilyChildLogin(child, serviceType, eventType, response, userData), null);
        }
        else if (AppleToken() is { } token)
        {
            mPlayFabLogin.LoginWithApple(token, LoginInfo.All, OnPlayFabLogin, null);
        }
        else if (SavedCredentials.GetAccount() is var (userName, password))
        {
            mPlayFabLogin.LoginUser(new UserNameLoginRequest(userName, password, LoginInfo.All), OnPlayFabLogin, null);
        }
        else if (SavedCredentials.IsGuestSignInLost())
        {
            LostSignIn.Offer(Restore, LogIn);
        }
        else
        {
            mPlayFabLogin.LoginUser(SavedCredentials.GetGuestId(), guest: true, LoginInfo.All, OnPlayFabLogin, null);
        }
    }

    /// <summary>Found through the device's sign-in, the zoo opens by it from now on.</summary>
    private void Restore(string deviceToken)
    {
        UICursorManager.SetCursor("Loading");
        mPlayFabLogin = new Login();
        mPlayFabLogin.RestoreWithDeviceSignIn(deviceToken, LoginInfo.All, (serviceType, eventType, response, userData) =>
        {
            if (response is LoginResult)
            {
                SavedCredentials.SaveAppleToken(deviceToken);
                OnPlayFabLogin(serviceType, eventType, response, userData);
            }
            else if (response is BackendError { Code: BackendErrorCode.NoSuchAccount })
            {
                LostSignIn.Offer(Restore, LogIn, notFound: true);
            }
            else
            {
                Retry.Offer(() => Restore(deviceToken));
            }
        }, null);
    }

    /// <summary>
    /// The child's zoo opens as it did from the family accounts, its token serving the web services too. A token that
    /// the server has ended is forgotten, and the next sign-in is used.
    /// </summary>
    private void OnFamilyChildLogin(string token, string serviceType, ServiceEventType eventType, object? response, object? userData)
    {
        if (response is BackendError { Code: BackendErrorCode.NotLoggedIn })
        {
            Retry.Offer(SavedCredentials.ForgetFamilyChildToken + (Action)LogIn, m_FamilyChildEndedText.GetLocalizedString());
            return;
        }

        if (response is LoginResult)
        {
            ProductConfig.pToken = token;
        }

        OnPlayFabLogin(serviceType, eventType, response, userData);
    }

    private static string? AppleToken()
    {
        string? token = SavedCredentials.GetAppleToken();
        if (token != "")
        {
            return token;
        }

        VTDebug.LogError("Apple JWT token empty");
        SavedCredentials.ForgetAppleToken();
        return null;
    }

    private void OnPlayFabLogin(string serviceType, ServiceEventType eventType, object? response, object? userData)
    {
        if (this == null)
        {
            return;
        }

        if (response is not LoginResult result)
        {
            VTDebug.Log((serviceType == Login.ServiceTypes.LoginGuest ? "LoginGuest :: " : "Login User :: ") + eventType);
            OfferAnotherLogin(response as BackendError);
            return;
        }

        PlayerInfo._PlayerInfo = mPlayFabLogin.PlayFabPlayer;
        PlayerInfo.UpdatePlayerInfo(result);

        // The ticket serves on the web services too, for a player who came with no token of theirs; from now on the token
        // monitor watches that it holds.
        Service.WebService.SetToken(ProductConfig.pToken != "" ? ProductConfig.pToken : result.SessionTicket);
        TokenMonitor.pCheckToken = true;
        VTDebug.Log("Login User :: " + result.PlayerId);
        StartRoutine(CheckUserPolicy());
    }

    /// <summary>A saved password that the server refuses would be refused for ever, so the next try is as a guest.</summary>
    private void OfferAnotherLogin(BackendError? error)
    {
        if (error?.Code == BackendErrorCode.WrongNameOrPassword)
        {
            Retry.Offer(SavedCredentials.ForgetAccount + (Action)LogIn, m_AccountRefusedText.GetLocalizedString());
        }
        else
        {
            Retry.Offer(LogIn);
        }
    }

    private IEnumerator CheckUserPolicy()
    {
        yield return BackendLevelTask.AskUntil(() => TitleInfo.pIsReady, TitleInfo.GetTitleData);
        mCurrentUserPolicyVersion = AttributeText.Read(TitleInfo.pTitleData!.GetValueOrDefault(UserPolicyVersionKey), 1);
        mAcceptedUserPolicyVersion = AttributeText.Read(PlayerInfo.GetUserData(UserPolicyVersionKey), 0);

        // A family's child plays under the rules that its family's grown-up agreed to on registering the family, which the
        // server asks before it makes a family: the child is not asked again, and its zoo records that agreement.
        if (mAcceptedUserPolicyVersion >= mCurrentUserPolicyVersion || SavedCredentials.PlaysAsFamilyChild())
        {
            OnUserPolicyAccepted();
            yield break;
        }

        UICursorManager.SetCursor("Arrow");
        if (_UIUserAgreement != null)
        {
            _UIUserAgreement.pVisible = true;
        }
    }

    private void OnUserPolicyAccepted()
    {
        UICursorManager.SetCursor("Arrow");
        if (mAcceptedUserPolicyVersion >= mCurrentUserPolicyVersion)
        {
            RequestPrefetch();
            return;
        }

        PlayerInfo.UpdateUserData(
            new() { [UserPolicyVersionKey] = AttributeText.Write(mCurrentUserPolicyVersion) }, null, DataPermission.Public,
            (_, _) => RequestPrefetch(), (_, _) => Retry.Offer(OnUserPolicyAccepted));
    }

    private void RequestPrefetch()
    {
        if (PrefetchManager.pInstance == null || PrefetchManager.pIsReady)
        {
            OnPrefetchDone();
        }
        else
        {
            mStartPrefetching = true;
        }
    }

    /// <summary>The tasks wait for the policy too, in case the prefetch has nothing to do and ends by itself.</summary>
    private void OnPrefetchDone()
    {
        bool accepted = mCurrentUserPolicyVersion != 0
            && AttributeText.Read(PlayerInfo.GetUserData(UserPolicyVersionKey), 0) >= mCurrentUserPolicyVersion;
        if (this != null && accepted && !mTasksStarted)
        {
            mTasksStarted = true;
            StartRoutine(RunTasks());
        }
    }

    private IEnumerator RunTasks()
    {
        var tasks = GetComponents<CommonLevelTask>();
        foreach (var task in tasks)
        {
            task.Init();
        }

        foreach (var task in tasks)
        {
            while (!task.IsReady())
            {
                yield return Wait.EndOfFrame;
            }
        }

        ResourceManager.LoadLevel(LevelToEnter());
    }

    private string LevelToEnter()
    {
        string? saved = PlayerInfo.GetUserData(LAST_SCENE_NAME_KEY);
        if (!string.IsNullOrEmpty(saved) && saved != ResourceManager.pCurrentLevel)
        {
            return saved;
        }

        return _FirstTimeUserStartLevel != "" ? _FirstTimeUserStartLevel : _StartLevel;
    }
}
