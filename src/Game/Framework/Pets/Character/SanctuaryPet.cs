using ZUVoriv.AI;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>
/// The raised pet in the world: one record's creature. It binds the record and type, its age and model, its bones and
/// petting parts, and does its work of each frame in a fixed order: the pet's own following and petting, its
/// orientation to the ground, its meters, the toy's and the power-up's timers, its clips and its effects.
/// </summary>
public partial class SanctuaryPet : PetBase
{
    public const string PRICOLOR = "_PrimaryColor";
    public const string SECCOLOR = "_SecondaryColor";
    public const string TERCOLOR = "_TertiaryColor";
    public const string SADDLE = "Saddle";
    public const uint LOG_MASK = 32;

    /// <summary>An action raises its skill every time, not once a day.</summary>
    public static bool pSkillNoDateCheck
    {
        get => Shared.SkillNoDateCheck;
        set => Shared.SkillNoDateCheck = value;
    }

    /// <summary>The pet last clicked or activated.</summary>
    public static SanctuaryPet? pLastClickedPet
    {
        get => Shared.LastClickedPet;
        set => Shared.LastClickedPet = value;
    }

    private static PetWorldState Shared => World.Current.Get<PetWorldState>();

    public RaisedPetData? pData;
    public SceneObject? _MessageObject;

    /// <summary>Told when the pet is done with an action, such as a hunt.</summary>
    public SceneObject? _ActionDoneMessageObject;
    public List<Bundle> mAnimBundles = [];
    public List<Bundle> _AnimBundles = [];
    public float _MinPetMeterValue = 0.01f;
    public bool _UseMeterAutoSaving;
    public float _MeterAutoSaveFrequency = 60;

    /// <summary>The bone the head shot is aimed at; the head when empty.</summary>
    public string _PictureTargetTransformName = "";
    public string _Bone_Nose = "Head";

    public SanctuaryPetTypeInfo? mTypeInfo;
    public SanctuaryPetTypeSettings? mTypeSettings;
    public int pAge;
    public PetAgeData? pCurAgeData;
    public List<PetMeterActionData> _ActionMeterData = [];
    public SanctuaryPetMeterInstance[] mMeterInstances = [];
    public float mSkillLevel;
    public bool pMeterPaused;

    public string _RootBone = "Main_Root";
    public List<string> _BoneHeads = ["Head"];
    public string _Bone_Seat = "AvatarConstraint_J";
    public string _Bone_Hip = "Hip_J";
    public Vector3 _Head_LookAt_Offset;
    public Vector3 _PillionOffset;

    [Runtime] public CapsuleCollider? pClickCollider;

    /// <summary>The child "FlyCollider", kept off on the ground and switched while the pet flies.</summary>
    [Runtime] public Transform? pFlyCollider;
    [Runtime] public Transform? mDragonTransform;
    [Runtime] public Dictionary<string, SkinnedRenderer> mRendererMap = [];
    [Runtime] public int mFlySkillLevel;
    [Runtime] public PetSpecialSkillType mCurrentSkillType = PetSpecialSkillType.FLY;
    [Runtime] public List<SceneObject> mTrailFX = [];

    private PetGrowth? mGrowth;
    private PetStance? mStance;
    private PetSetup? mSetup;
    private PetFrame? mFrame;

    /// <summary>The Zs over a sleeping pet.</summary>
    public ParticleSystem? _SleepingParticleSystem;

    public UiPetMeter? pUiPetMeter { get; set; }

    private PetGrowth Growth => mGrowth ??= new PetGrowth(this);

    private PetStance Stance => mStance ??= new PetStance(this);

    private PetSetup Setup => mSetup ??= new PetSetup(this);

    private PetFrame Frame => mFrame ??= new PetFrame(this);

    public SanctuaryPetTypeInfo? pTypeInfo => mTypeInfo;

    public float pSkillLevel => mSkillLevel;

    public SanctuaryPetTypeInfo? GetTypeInfo() => mTypeInfo;

    public SanctuaryPetTypeSettings? GetTypeSettings() => mTypeSettings;

    public void SetMeterUI(UiPetMeter? ui) => pUiPetMeter = ui;

    public PetSpecialSkillType pCurrentSkillType => mCurrentSkillType;

    public List<SceneObject> pTrailFX => mTrailFX;

    /// <summary>The middle of the body below the root, which a flying pet turns about.</summary>
    public Vector3 mFlyPivot { get => Ride.FlyPivot; set => Ride.FlyPivot = value; }

    /// <summary>Binds the record, takes its type and age, and readies the meters.</summary>
    public void Init(RaisedPetData pdata, bool noHat) => Setup.Init(pdata, noHat);

    public void SetTypeInfo(SanctuaryPetTypeInfo? pti, bool updateMeter)
    {
        mTypeInfo = pti;
        if (pti == null || pData == null)
        {
            return;
        }

        mTypeSettings = SanctuaryData.GetSanctuaryPetSettings(pti._Settings);
        SetAge(RaisedPetData.GetAgeIndex(pData.pStage), false, false, null);
        if (_ActionMeterData.Count == 0 && mTypeSettings != null)
        {
            _ActionMeterData = mTypeSettings._ActionMeterData;
        }

        Meters.TakeMeters(pData, updateMeter);
    }

    /// <summary>
    /// Takes an age. A pet of another age needs another model, so the manager makes it anew; an egg that has not
    /// hatched keeps its stage, since its age index is that of a baby.
    /// </summary>
    public virtual bool SetAge(int age, bool save, bool resetSkills, SceneObject? inPictureDoneReceiver) =>
        Growth.SetAge(age, save, resetSkills, inPictureDoneReceiver);

    internal void RestoreClickCollider() => Growth.RestoreClickCollider(mPettingAllowed);

    /// <summary>The heads look about; the head and the hip take strokes, and the third part is the tug toy's.</summary>
    public virtual void InitBones() => Setup.InitBones();

    public virtual List<string> GetBathBoneArray() => ["LWing04", "FaceL", "HeadJ", "LElb", "LAnkl", "Chst", "Hip", "Tail02", "Tail03", "Tail04", "Tail05"];

    public string GetGrowthMsg(out AudioClip? vo)
    {
        vo = pCurAgeData?._GrowVO;
        return pCurAgeData?._GrowthText?.GetLocalizedString() ?? "";
    }

    public void SaveData() => pData?.SaveData();

    /// <summary>Another record on the same pet, as the store's preview shows one pet in another's clothes.</summary>
    public void UpdateData(RaisedPetData pdata, bool noHat)
    {
        pData = pdata;
        pdata.pObject = SceneObject;
        UpdateAccessories(pdata, noHat);
    }

    /// <summary>A baby grows straight into a teen.</summary>
    public bool GrowToNextAge() => Growth.GrowToNextAge();

    public void ResetSkills() => Growth.ResetSkills();

    /// <summary>
    /// Whether the skills that this age asks for are learnt, so that the pet may grow; an age that asks for none never
    /// says so.
    /// </summary>
    public bool CheckForSkillCompleted() => Growth.CheckForSkillCompleted();

    /// <summary>A sleeping pet rests in its bed rather than going after the keeper.</summary>
    public void DoSleep()
    {
        pData?.SetSleepMode(true, true);
        AIActor?.SetState(AISanctuaryPetFSM.REST);
    }

    public void DoWakeUp()
    {
        pData?.SetSleepMode(false, true);
        AIActor?.SetState(AISanctuaryPetFSM.NORMAL);
        pUiPetMeter?.pVisible = true;
    }

    /// <summary>One of the type's sleep messages, at random, with its voice where it has one.</summary>
    public string GetSleepMsg(out AudioClip? vo) => Stance.GetSleepMsg(out vo);

    public string GetWakeMsg(out AudioClip? vo)
    {
        vo = mTypeInfo?._WakeMsgVO;
        return mTypeInfo?._WakeupText?.GetLocalizedString() ?? "";
    }

    /// <summary>The sleep particle rises from the head, made from the template on first use.</summary>
    public void SetSleepParticle(bool active, Transform? defaultParticle) => Stance.SetSleepParticle(active, defaultParticle);

    internal void KeepSleepMarksToSleep() => Stance.KeepSleepMarksToSleep();

    /// <summary>Whether a press on the pet reaches it.</summary>
    public void SetClickable(bool clickable) => SetClickableActive(clickable);

    public void SetClickableActive(bool active) => Stance.SetClickableActive(active);

    public Transform? FindBone(string name) => TransformUtil.FindChildTransform(SceneObject, name);

    protected override void OnCreate() => Setup.TakeModel();

    /// <summary>The work of each frame, in its order; until the clips are in, the pet only waits for them.</summary>
    protected override void OnUpdate()
    {
        if (Frame.BeforeBase())
        {
            base.OnUpdate();
            Frame.AfterBase(Time.Delta);
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Frame.Late(Time.Delta);
    }

    /// <summary>Turns the root bone so that the pet stands square to the ground under it.</summary>
    public void OrientToNormal(Vector3 n, bool bLerp) => Stance.OrientToNormal(n, bLerp);

    public void ClearRoot(bool bClearPos) => Stance.ClearRoot(bClearPos);

    public void OnClick() => pLastClickedPet = this;

    /// <summary>The pet is the one last clicked, and the object that its click activates hears of it.</summary>
    public void OnActivate() => Stance.OnActivate();

    /// <summary>What a click on the pet activates; with none, a click does nothing.</summary>
    public void SetClickActivateObject(SceneObject? obj) => Stance.SetClickActivateObject(obj);

    public void SetFlyUIObject(SceneObject? obj)
    {
    }

    public void DestroyPetCSM()
    {
    }

    public override void GenerateMoveToPath() => VTDebug.LogWarning("Pet Path not found");

    public override void MoveToDone(Transform? target)
    {
    }
}
