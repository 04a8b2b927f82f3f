using WildQuarters.Platform;
using ZUVoriv.Events;
using ZUVoriv.Prefetch;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv.Login;

/// <summary>
/// The family accounts' one login component: keeps the run's account state, wraps the account calls behind one callback,
/// turns statuses into messages, and once a child has logged in starts the data of that child and enters the game.
/// </summary>
public partial class LoginManager : Singleton<LoginManager>, iEventListener
{
    private static LoginManagerState Own => World.Current.Get<LoginManagerState>();

    public string _StartLevel = "";
    public string _FirstTimeUserStartLevel = "";
    public int _MaxNumChild = 6;
    public int _MinChildNameLength;
    public List<SceneObject> _ActivateOnPrefetchDone = [];
    public LocaleString _ChildNameLengthMismatchText = new();
    public List<MessageByUserStatus> _MessageByUserStatus = [];
    public List<ConnectivityErrorMessage> _ConnectivityErrorMessage = [];
    public List<ApiTokenStatusMessage> _ApiTokenStatusMessage = [];
    public bool _UseSilentLogin;
    public bool _AutoChildLogin;

    private Callback? mCallback;
    private bool mStartPrefetching;
    private bool mGoToGame;

    public delegate void Callback(LoginServiceResponse response);

    public static bool pLoginAsGuest { get => Own.LoginAsGuest; set => Own.LoginAsGuest = value; }
    public static bool pShowRegistrationPage
    {
        get => Own.ShowRegistrationPage;
        set => Own.ShowRegistrationPage = value;
    }
    public static string pLocale { get => Own.Locale; set => Own.Locale = value; }
    public static string pUserName { get => Own.UserName; set => Own.UserName = value; }
    public static string pPassword { get => Own.Password; set => Own.Password = value; }
    public static string pChildID { get => Own.ChildID; set => Own.ChildID = value; }
    public static ParentLoginInfo? pParentInfo { get => Own.ParentInfo; set => Own.ParentInfo = value; }
    public static ChildLoginInfo? pChildInfo { get => Own.ChildInfo; set => Own.ChildInfo = value; }
    public static int pRewardForRegistering
    {
        get => Own.RewardForRegistering;
        set => Own.RewardForRegistering = value;
    }
    public static string pMacAddress { get => Own.MacAddress; set => Own.MacAddress = value; }
    public static string pProductName { get => Own.ProductName; set => Own.ProductName = value; }

    /// <summary>While set, every parent or guest login asks for the user policy.</summary>
    public bool pTestUserPolicy { get; set; }

    public virtual void OnAppFocus()
    {
    }

    public virtual void OnUserLogout()
    {
        DeleteUserCredentials();
        PlayFabServices.SavedCredentials.ForgetFamilyChildToken();
        ForgetLoggedInAccount();
    }

    /// <summary>
    /// Lets go of what only the logged-in account may use: its answer and tokens, the child's, and the password of the
    /// attempt, which would otherwise stay in memory for whoever plays next. The password the player asked to have
    /// remembered stays in the protected storage and is read back from there.
    /// </summary>
    internal static void ForgetLoggedInAccount()
    {
        pParentInfo = null;
        pChildInfo = null;
        pPassword = "";
    }

    /// <summary>Nothing of ours calls it: the prefetch is started when the scene starts.</summary>
    public virtual void ShowPrefetchPermissionDB()
    {
        if (PrefetchManager.pInstance != null)
        {
            if (PrefetchManager.pInstance.CanShowPermissionDB(SceneObject))
            {
                return;
            }

            if (PrefetchManager.pInstance.pPrefetchState != PrefetchState.DONE)
            {
                mStartPrefetching = true;
                return;
            }
        }

        InitComponents();
    }

    public void OnPrefetchPermissionAccepted()
    {
        UICursorManager.SetCursor("Loading");
        mStartPrefetching = true;
    }

    public void OnPrefetchPermissionRejected() => DoCallback(false, null, null);

    /// <summary>The device's guest identity: the api key and the device id, encrypted under the product secret.</summary>
    public static string GetUniqueId() =>
        TripleDESUtil.EncryptUnicode(ProductConfig.pApiKey + MobileUtil.GetUniqueID(), ProductConfig.pSecret) ?? "";

    public static bool CheckGuestAccountSynchedStatus() => !Preferences.Has(GuestAccountCreatedKey);

    public string GetUserID() => pParentInfo != null && User.UserInfo.pInstance != null ? User.UserInfo.pInstance.UserID : "Guest";

    public static string GetUserName() =>
        !pLoginAsGuest && pParentInfo != null && User.UserInfo.pInstance?.Username is { } name ? name : "Guest";

    /// <summary>The bearer value of the child's token for the separate user web API.</summary>
    public static string OnGetAuthenticationTokenEvent()
    {
        if (pChildInfo == null)
        {
            return "";
        }

        string token = pChildInfo.VeskoToken ?? "";
        return token.StartsWith("Bearer ", StringComparison.Ordinal) ? token : "Bearer " + token;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mInstance = this;
        PrefetchManager.pOnPrefetchingDone += OnPrefetchDone;
        pLocale = Util.GetLocaleLanguage();
        pMacAddress = GetUniqueId();
        pProductName = ProductSettings.pInstance._ProductName;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ResourceManager.DestroyLoadScreen();
        bool waits = PrefetchManager.pInstance != null && PrefetchManager.pInstance.pPrefetchState != PrefetchState.DONE;
        mStartPrefetching = waits;
        SetActivateOnPrefetchDone(!waits);
        PrefetchManager.Init();
        EventManager.Listen(this);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        bool waitsForStart = PrefetchManager.pInstance != null
            && PrefetchManager.pInstance.pPrefetchState == PrefetchState.WAIT_FOR_START;
        if (ProductConfig.pIsReady && mStartPrefetching && waitsForStart && Util.IsConnectedToWWW())
        {
            PrefetchManager.StartPrefetch();
            PrefetchManager.ShowDownloadProgress();
            mStartPrefetching = false;
        }

        if (CheckComponentInitCompletion())
        {
            GoToGame();
        }
    }

    protected override void OnDestroy()
    {
        PrefetchManager.pOnPrefetchingDone -= OnPrefetchDone;
        EventManager.StopListening(this);
        base.OnDestroy();
    }

    private void OnPrefetchDone() => SetActivateOnPrefetchDone(true);

    private void SetActivateOnPrefetchDone(bool active)
    {
        foreach (var target in _ActivateOnPrefetchDone.Where(target => target != null))
        {
            target.SetActive(active);
        }
    }
}
