/*
 * Decides at each level's start which manager is in charge. OnCreate notes the level, and OnStart
 * either makes this component the registered manager through Register or gives its settings away
 * through HandOver and destroys itself. Both paths set flags, mLoadData and mCreateInstance, which
 * OnUpdate later acts on; LoadConfiguration raises mSanctuaryDataReady, without which OnUpdate
 * goes no further. The static properties share their values through the world's
 * SanctuaryManagerState, while the private flags belong to one component. OnDestroy clears the
 * shared values only for the registered manager.
 */
using ZUVoriv.Resource;
using ZUVoriv.UI;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>
/// The one owner of the player's current pet. The first manager to start stays for the whole run; the managers of
/// later levels hand it their settings and go. It loads the pets' configuration and records, makes the current pet off
/// screen, puts it in its place once the level is ready, binds its panel, and offers the game's pet operations.
/// </summary>
public sealed partial class SanctuaryManager : Component
{
    /// <summary>
    /// Looked up afresh on each access, so after World.Current changes the static properties read
    /// the new world's values.
    /// </summary>
    private static SanctuaryManagerState Own => World.Current.Get<SanctuaryManagerState>();

    /// <summary>The screen that carries the pet's panel, in a level where the keeper's toolbar is not.</summary>
    public const string TOOLBAR_NAME = "UILodge";

    public bool _PoolingEnabled;
    public string _SanctuaryDataURL = "RS_DATA/PfSanctuaryData.kinet3d/PfSanctuaryData";
    public bool _MeterPaused;
    public bool _CreateInstance = true;
    public Transform? _PetStartMarker;
    public string _PetNameSelectBundlePath = "RS_DATA/PfUiDragonNameRQ.kinet3d/PfUiDragonNameRQ";
    public string _PetCustomizationBundlePath = "RS_DATA/PfUiDragonCustomizationRQ.kinet3d/PfUiDragonCustomizationRQ";
    public PetNameChange _PetNameChange = new();
    public Transform? _PetSleepMarkerMale;
    public Transform? _PetSleepMarkerFemale;
    public bool _AttachPetToBed = true;
    public UiPetMeter? pPetMeter;
    public SceneObject? _PetClickActivateObject;
    public SceneObject? _NpcPetClickActivateObject;
    public SceneObject? _PetFlyUIObject;
    public bool _FollowAvatar = true;
    public Transform? _PetZZZParticle;
    public Transform? _PetSwimFx;
    public SceneObject? _PetSwimIdleFx;
    /// <summary>
    /// CreateLevelPets makes pets here, by default 1000 below the origin, so that an unfinished pet
    /// is not seen in the level.
    /// </summary>
    public Vector3 _PetOffScreenPosition = new(0, -1000, 0);
    public bool _CanCheckPetAge;
    /// <summary>
    /// When set, each allowed pet in the active list of the current type is made, and not just the
    /// current one.
    /// </summary>
    public bool _MultiPets;
    public bool _UseMeterAutoSaving;
    public float _MeterAutoSaveFrequency = 60;
    public Vector3 _PicturePositionOffset = new(0, 3, 3);
    public Vector3 _PictureLookAtOffset = new(0.05f, 1.5f, 0);
    public List<int> _NeedEnergyMeterTutorialTask = [];
    public int _TeenMission = 1044;
    public TutorialManager? _MountTutorial;
    public string _MountTutorialRes = "RS_DATA/PfMountInteractiveTut.kinet3d/PfMountInteractiveTut";
    public int _PetCollectItemAchievementID = 201712;
    public int _FirePitFireAchievementID = 201711;
    public List<RaisedPetStage> _BlockedStages = [];
    public List<RaisedPetStage> _NurseryAges = [];
    public bool _NoHat;
    /// <summary>
    /// Makes ResetData load the records again at a level change, even when the current pet matches
    /// the current type.
    /// </summary>
    public bool _ForceLoadPetData;
    public AudioClip? _LowEnergyVO;
    public LocaleString _LowEnergyText = new("Your pet is tired");
    public AudioClip? _LowHappinessVO;
    public LocaleString _LowHappinessText = new("Your pet is angry");
    public Action? OnNameSelectionDone;
    public int _DragonChampionAchievementID = 628;
    public int _DragonChampionAchievementLevel = 20;
    public int _DragonTitanAchievemetID = 2102;
    public LocaleString _CreatePetFailureText = new("Create pet failed.");
    public List<string> _MountStateIgnoreScenes = [];
    public List<string> _FullAnimLevels = [];
    public string _PetMeterPrefab = "PfUiPetMeterRQ";

    public const int MAT_IDX_BODY = 0;
    public const int MAT_IDX_PATTERN = 0;
    public const int MAT_IDX_PATTERN_LUMINOSITY = 0;
    public const int MAT_IDX_SPIKES = 0;
    public const string ATTR_NAME_BODY_COLOR = "_PetBodyColor";
    public const string ATTR_NAME_PATTERN_COLOR = "_PetPatternColor";
    public const string ATTR_NAME_PATTERN_LUMINOSITY = "_PetPatternLuminosity";
    public const string ATTR_NAME_SPIKES_COLOR = "_PetSpikesColor";
    public const string COLOR_PARAM_BODY = "Color_Skin";
    public const string COLOR_PARAM_PATTERN = "Color_Belly";
    public const string PARAM_PATTERN_LUMINOSITY = "Hue_Belly";
    public const string COLOR_PARAM_SPIKES = "";
    public const string PARAM_PATTERN_TEXTURE = "_MainTex";

    /// <summary>
    /// True while records are still to be asked for; LoadData lowers it, and Register, ResetData
    /// and ForgetCurrentPet raise it.
    /// </summary>
    private bool mLoadData;
    private bool mAllPetLoaded;
    private UIGenericDB? mUIGenericDB;
    private bool mSetFollowAvatar;
    private SceneObject? mTakePictureReceiver;
    /// <summary>
    /// Holds a request to make the level's pets; StartCreation keeps it up until records, rank data
    /// and achievement info are ready.
    /// </summary>
    private bool mCreateInstance;
    private bool mDisablePetSwitch;
    /// <summary>
    /// Says that requested pets still need placing; FinalizeAllPet also waits for mAllPetLoaded and
    /// pLevelReady.
    /// </summary>
    private bool mPetNeedFinalize;
    private bool mDlgUp;
    private bool mSanctuaryDataReady;
    /// <summary>
    /// Starts true, so WatchCurrentPet sends no OnPetReady until the flag is lowered.
    /// </summary>
    private bool mToolbarInformed = true;
    private SceneObject? mReloadPetMsgObj;
    /// <summary>
    /// Address of the bundle this manager holds in memory; null when it loaded none, and then
    /// OnDestroy has nothing to release.
    /// </summary>
    private string? mSanctuaryBundle;

    public event Action<SanctuaryPet>? OnPetChanged;

    public static SanctuaryManager? pInstance { get => Own.Instance; private set => Own.Instance = value; }
    public static SanctuaryPet? pCurPetInstance { get => Own.CurPetInstance; set => Own.CurPetInstance = value; }
    public static SanctuaryPet? pPrevPetInstance { get => Own.PrevPetInstance; set => Own.PrevPetInstance = value; }
    public static int pCurrentPetType { get => Own.CurrentPetType; set => Own.CurrentPetType = value; }
    public static string pLevelName { get => Own.LevelName; set => Own.LevelName = value; }
    public static bool pLevelReady { get => Own.LevelReady; set => Own.LevelReady = value; }
    public static bool pCheckPetAge { get => Own.CheckPetAge; set => Own.CheckPetAge = value; }
    public static bool pCheatGrowth { get => Own.CheatGrowth; set => Own.CheatGrowth = value; }
    public static int pNextRaisedPetIndex { get => Own.NextRaisedPetIndex; set => Own.NextRaisedPetIndex = value; }
    public static string pPetStartMarkerName { get => Own.PetStartMarkerName; set => Own.PetStartMarkerName = value; }
    public static bool pPendingMMOPetCheck { get => Own.PendingMMOPetCheck; set => Own.PendingMMOPetCheck = value; }
    public static bool pRequestSkillSync { get => Own.RequestSkillSync; set => Own.RequestSkillSync = value; }

    /// <summary>Ready once it has finished its work for the level; also when there is no manager at all.</summary>
    public static bool pIsReady => pInstance == null || Own.IsReady;

    public static RaisedPetData? pCurPetData
    {
        get => Own.mCurPetData;
        set
        {
            if (Own.mCurPetData != value)
            {
                Own.mCurPetData = value;
            }
        }
    }

    public static bool pMountedState => Own.mMountedState;

    /// <summary>The screen that the pet's panel hangs on; none in a level without one.</summary>
    public static SceneObject? pToolbar => SceneObject.Find(TOOLBAR_NAME) is { } toolbar && toolbar != null ? toolbar : null;

    public bool pSetFollowAvatar
    {
        get => mSetFollowAvatar;
        set => mSetFollowAvatar = value;
    }

    public bool pCreateInstance
    {
        get => mCreateInstance;
        set => mCreateInstance = value;
    }

    public bool pDisablePetSwitch
    {
        get => mDisablePetSwitch;
        set => mDisablePetSwitch = value;
    }

    /// <summary>
    /// Changes the type in the world's state, from which LoadData and IsActivePetDataReady take it.
    /// </summary>
    public static void SetAndSaveCurrentType(int typeID) => pCurrentPetType = typeID;

    /// <summary>
    /// The player has logged out: their pet is no one else's. The manager that lives on asks for the next player's pets
    /// when the next level brings it in.
    /// </summary>
    internal static void ForgetCurrentPet()
    {
        (Own.mCurPetData, Own.mUnselectedPet, pCurrentPetType) = (null, null, -1);
        // With the type back at -1, LoadData asks for the selected pet instead of reading the old
        // type's records.
        if (pInstance != null)
        {
            pInstance.mLoadData = true;
        }
    }

    /// <summary>
    /// A negative type means that no pet type is known yet, and RaisedPetData is then not asked.
    /// </summary>
    public static bool IsActivePetDataReady() => pCurrentPetType >= 0 && RaisedPetData.IsActivePetDataReady(pCurrentPetType);

    public static bool IsPetHatched(RaisedPetData? pd) => pd != null && pd.IsValid() && pd.pStage >= RaisedPetStage.BABY;

    /// <summary>
    /// Refuses a null or invalid record and a stage the registered manager blocks, then accepts
    /// EGGINHAND, or BABY and later. The block is tested first, so it wins over both; with no
    /// manager nothing is blocked.
    /// </summary>
    public static bool IsPetInstanceAllowed(RaisedPetData? petData)
    {
        if (petData == null || !petData.IsValid() || (pInstance != null && pInstance._BlockedStages.Contains(petData.pStage)))
        {
            return false;
        }

        return petData.pStage == RaisedPetStage.EGGINHAND || petData.pStage >= RaisedPetStage.BABY;
    }

    /// <summary>
    /// Returns the loader, not the pet: that arrives in the OnPetCreated message to msgObj when the
    /// bundles are in. With no registered manager pooling counts as off, and the loader then makes
    /// no pet.
    /// </summary>
    public static SanctuaryPetItemData CreatePet(string userID, RaisedPetData pdata, Vector3 pos, Quaternion rot, SceneObject? msgObj, string animSet)
    {
        var loader = new SanctuaryPetItemData(userID, pdata, pos, rot, msgObj, animSet, pInstance != null && pInstance._PoolingEnabled);
        loader.LoadResource();
        return loader;
    }

    public static SanctuaryPetItemData CreatePet(RaisedPetData pdata, Vector3 pos, Quaternion rot, SceneObject? msgObj, string animSet) =>
        CreatePet(UserInfo.pInstance?.UserID ?? "", pdata, pos, rot, msgObj, animSet);

    public static void Reset()
    {
        // Destroying the registered manager leads to its OnDestroy, which clears the shared
        // values.
        if (pInstance != null)
        {
            Destroy(pInstance.SceneObject);
        }
    }

    protected override void OnCreate()
    {
        mAllPetLoaded = false;
        pLevelName = ResourceManager.pCurrentLevel;
    }

    protected override void OnStart()
    {
        // A level that may not check leaves an earlier request standing; WatchCurrentPet acts on
        // it when a level allows the check.
        if (_CanCheckPetAge)
        {
            pCheckPetAge = true;
        }

        // pLevelReady is shared, so this lowers it for the manager that stays as well;
        // mAllPetLoaded is this component's own.
        pLevelReady = false;
        mAllPetLoaded = false;
        if (pInstance == null)
        {
            Register();
        }
        else
        {
            HandOver(pInstance);
            return;
        }

        // Only a manager that has just registered gets here; the other path sets this flag in
        // HandOver.
        mCreateInstance = _CreateInstance;
    }

    protected override void OnDestroy()
    {
        // A manager that handed over also passes here when it is destroyed, and must leave the
        // shared values to the one that stays.
        if (pInstance != this)
        {
            return;
        }

        (pPetStartMarkerName, pCheckPetAge, pCheatGrowth, pCurrentPetType) = ("", false, false, -1);
        (pCurPetInstance, Own.mCurPetData, pLevelReady, pNextRaisedPetIndex, pLevelName, pPendingMMOPetCheck) = (null, null, false, 0, "", false);
        if (mSanctuaryBundle != null)
        {
            ResourceManager.SetDontDestroy(mSanctuaryBundle, false);
        }

        // From here pIsReady reads true, and the next manager to start will register itself.
        pInstance = null;
        Enabled = false;
    }

    private void Register()
    {
        pInstance = this;
        // Without this the registered manager would go with its level, and OnDestroy would clear
        // pInstance.
        KeepAcrossLevels(SceneObject);
        UserInfo.Init();
        UserRankData.Init();
        mLoadData = true;
        LoadConfiguration();
    }

    /// <summary>This level's settings go to the manager that stays, and this one goes.</summary>
    private void HandOver(SanctuaryManager registered)
    {
        // Must come before ResetData, which sets to null the reference that is needed here.
        if (pCurPetInstance != null)
        {
            Destroy(pCurPetInstance.SceneObject);
        }

        registered.ResetData();
        // Settings not copied here, such as _MultiPets and _ForceLoadPetData, keep the values of
        // the manager that stays.
        registered._MeterPaused = _MeterPaused;
        registered._CreateInstance = _CreateInstance;
        registered._PetStartMarker = _PetStartMarker;
        registered._PetClickActivateObject = _PetClickActivateObject;
        registered._NpcPetClickActivateObject = _NpcPetClickActivateObject;
        registered._PetFlyUIObject = _PetFlyUIObject;
        registered._FollowAvatar = _FollowAvatar;
        registered._CanCheckPetAge = _CanCheckPetAge;
        registered._PetSleepMarkerMale = _PetSleepMarkerMale;
        registered._PetSleepMarkerFemale = _PetSleepMarkerFemale;
        registered._BlockedStages = _BlockedStages;
        registered._NurseryAges = _NurseryAges;
        registered._NoHat = _NoHat;
        registered._UseMeterAutoSaving = _UseMeterAutoSaving;
        registered._MeterAutoSaveFrequency = _MeterAutoSaveFrequency;
        registered._MountTutorial = _MountTutorial;

        // The effects are the new level's: those of the level the manager came from went with it.
        registered._PetZZZParticle = _PetZZZParticle;
        registered._PetSwimFx = _PetSwimFx;
        registered._PetSwimIdleFx = _PetSwimIdleFx;
        registered.pPetMeter = null;
        registered.mSetFollowAvatar = false;
        registered.mCreateInstance = _CreateInstance;
        // OnUpdate goes on only while this name equals the current level.
        pLevelName = ResourceManager.pCurrentLevel;
        Destroy(SceneObject);
    }

    private void ResetData()
    {
        pCurPetInstance = null;

        // The pet is made once the keeper's points are in: a logout forgets them, and a lost answer leaves none.
        UserRankData.Init();
        // Records already held for the same type are reused: with type 5 and a pet of type 5 the
        // current instance is just read again. With type 5 and a pet of type 7, with no pet, or
        // with a forced load, LoadData has to run.
        if (Own.mCurPetData != null && !_ForceLoadPetData && pCurrentPetType == Own.mCurPetData.PetTypeID)
        {
            Own.mCurPetData = RaisedPetData.GetCurrentInstance(pCurrentPetType);
        }
        else
        {
            mLoadData = true;
        }
    }

    /// <summary>The configuration's template is "bundle root/bundle/asset"; any other address loads nothing.</summary>
    private void LoadConfiguration()
    {
        // Nothing to load counts as ready, though OnUpdate still waits for
        // SanctuaryData.pInstance.
        if (SanctuaryData.pInstance != null || _SanctuaryDataURL.Length == 0)
        {
            mSanctuaryDataReady = true;
            return;
        }

        // The default address gives the bundle "RS_DATA/PfSanctuaryData.kinet3d" and the asset
        // "PfSanctuaryData".
        if (_SanctuaryDataURL.Split('/') is not [string root, string bundle, string asset])
        {
            return;
        }

        string bundleUrl = root + "/" + bundle;
        ResourceManager.LoadAssetFromBundle(bundleUrl, asset, (_, loadEvent, _, loaded, _) =>
        {
            if (loadEvent == ResourceLoadEvent.COMPLETE && loaded is SceneObject template)
            {
                mSanctuaryBundle = bundleUrl;
                // Held until OnDestroy, so that the bundle outlives level changes.
                ResourceManager.SetDontDestroy(bundleUrl, true);
                mSanctuaryDataReady = true;
                Instantiate(template);
            }
            else if (loadEvent == ResourceLoadEvent.ERROR)
            {
                // Without its configuration no pet can be made; the level goes on without one rather than wait for ever.
                Log.Error("The pets' settings could not be loaded from " + _SanctuaryDataURL);
                // While SanctuaryData.pInstance is null OnUpdate returns before its own IsReady
                // step, so readiness has to be raised here.
                mSanctuaryDataReady = true;
                mLoadData = false;
                Own.IsReady = true;
            }
        }, typeof(SceneObject));
    }
}
