using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

public sealed partial class AvatarData
{
    public const string CACHE_SUFFIX = "_AvatarData";
    public const string PREF_CONTROL_MODE = "AvatarControlMode";
    public const string PREF_DISPLAY_YOUR_NAME = "DYN";
    public const string PREF_DISPLAY_OTHER_NAME = "DON";

    /// <summary>The local user's model builder; its record is the local user's record.</summary>
    public static InstanceInfo mInstanceInfo => Local.Info;

    public static InstanceInfo pInstanceInfo => mInstanceInfo;

    /// <summary>The local user's record, fetched on first use; none until the first answer.</summary>
    public static AvatarData? pInstance
    {
        get
        {
            if (!pIsReady)
            {
                Init();
            }

            return mInstanceInfo.mInstance;
        }
    }

    public static bool pIsReady => mInstanceInfo.pIsReady;

    public static bool pInitialized
    {
        get => Local.Initialized;
        set => Local.Initialized = value;
    }

    public static bool pIsSaving => mInstanceInfo.pIsSaving;

    public static bool pInitializedFromPreviousSave => mInstanceInfo.mInitializedFromPreviousSave;

    /// <summary>Whether the local record was fetched from the service in this run, which a save needs first.</summary>
    public static bool pFetchedFromService => mInstanceInfo.mFetched;

    public static int mControlMode => Local.ControlMode;

    /// <summary>
    /// Where the way of walking the keeper is kept. Each child on the device keeps its own, as the name tags are kept,
    /// so that one child's choice never walks another child's keeper.
    /// </summary>
    public static string pControlModeKey =>
        UserInfo.pInstance?.UserID is { Length: > 0 } userId ? PREF_CONTROL_MODE + userId : PREF_CONTROL_MODE;

    public static bool mDisplayYourName => Local.DisplayYourName;

    public static bool mDisplayOtherName => Local.DisplayOtherName;

    /// <summary>Fetches of other users' records under way, each with the builders that wait for it.</summary>
    public static Dictionary<string, ServiceEventHandler> mGetAvatarCache => Local.GetAvatarCache;

    public static int pControlMode
    {
        get => Local.ControlMode;
        set => Local.ControlMode = value;
    }

    public static bool pDisplayYourName
    {
        get => Local.DisplayYourName;
        set => Local.DisplayYourName = value;
    }

    public static bool pDisplayOtherName
    {
        get => Local.DisplayOtherName;
        set => Local.DisplayOtherName = value;
    }

    private static LocalState Local => World.Current.Get<LocalState>();

    /// <summary>Starts the load of the local record, once a run.</summary>
    public static void Init()
    {
        if (Local.Initialized)
        {
            return;
        }

        Local.Initialized = true;
        ReadPreferences();
        mInstanceInfo.mLoading = true;
        int logouts = Events.EventManager.pLogouts, fetch = ++Local.RecordsAsked;
        AvatarService.GetAvatarData(FetchedForThisPlayer, null);

        // A record that comes after a logout is the last player's: the next one's keeper must not wear it, nor have it
        // saved as theirs. Unless a newer record has been asked for or taken since, the next keeper fetches afresh.
        void FetchedForThisPlayer(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
        {
            if (logouts == Events.EventManager.pLogouts)
            {
                mInstanceInfo.ServiceEventHandler(inType, inEvent, inProgress, inObject, inUserData);
            }
            else if (inEvent is ServiceEvent.COMPLETE or ServiceEvent.ERROR)
            {
                VTDebug.Log("The keeper's record came after the logout and is dropped");
                if (fetch == Local.RecordsAsked)
                {
                    (Local.Initialized, mInstanceInfo.mLoading) = (false, false);
                }
            }
        }
    }

    /// <summary>Takes the record that came with the user's profile in place of a fetch.</summary>
    public static void Init(AvatarData? data, string? countryURL, string? moodURL)
    {
        _ = (countryURL, moodURL);
        Reset();
        Local.RecordsAsked++;
        Local.Initialized = true;
        ReadPreferences();
        mInstanceInfo.mLoading = true;
        mInstanceInfo.ServiceEventHandler(
            AvatarService.GET_AVATAR, ServiceEvent.COMPLETE, 1, data, null);
    }

    public static void Reset()
    {
        mInstanceInfo.mBundlesReady = false;
        mInstanceInfo.Release();
    }

    /// <summary>Forgets the local record, keeping only a version stamp.</summary>
    public static void Clear() => mInstanceInfo.mInstance = new AvatarData(VERSION, Vector3.One);

    private static void ReadPreferences()
    {
        Local.ControlMode = Preferences.GetInt(pControlModeKey, 0);
        if (UserInfo.pInstance?.UserID is { Length: > 0 } userId)
        {
            Local.DisplayYourName = Preferences.GetInt(PREF_DISPLAY_YOUR_NAME + userId, 0) == 1;
            Local.DisplayOtherName = Preferences.GetInt(PREF_DISPLAY_OTHER_NAME + userId, 1) == 1;
        }
    }

    private sealed class LocalState : WorldSystem
    {
        public InstanceInfo Info { get; } = new();

        protected override void AfterUpdate() => Info.FollowPlayersGender();

        public AvatarData? Default { get; set; }

        public bool Initialized { get; set; }

        /// <summary>Counts the records asked for or taken, so that a dropped answer knows whether a newer one came since.</summary>
        public int RecordsAsked { get; set; }

        public int ControlMode { get; set; }

        public bool DisplayYourName { get; set; }

        public bool DisplayOtherName { get; set; }

        public Dictionary<string, ServiceEventHandler> GetAvatarCache { get; } = [];

        public List<RestoreRsAssetLoader> BundleLoaderList { get; } = [];

        /// <summary>Part templates by their record string, while their bundles are loaded.</summary>
        public Dictionary<string, SceneObject> Templates { get; } = [];
    }
}
