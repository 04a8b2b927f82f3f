using ZUVoriv.AI;
using ZUVoriv.Core;
using ZUVoriv.UI;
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
    [Runtime] public Vector3 mFlyPivot;
    [Runtime] public List<SceneObject> mTrailFX = [];

    private bool mReadySent;
    private PetGrowth? mGrowth;
    private PetStance? mStance;

    /// <summary>The Zs over a sleeping pet.</summary>
    public ParticleSystem? _SleepingParticleSystem;

    public UiPetMeter? pUiPetMeter { get; set; }

    private PetGrowth Growth => mGrowth ??= new PetGrowth(this);

    private PetStance Stance => mStance ??= new PetStance(this);

    public SanctuaryPetTypeInfo? pTypeInfo => mTypeInfo;

    public float pSkillLevel => mSkillLevel;

    public SanctuaryPetTypeInfo? GetTypeInfo() => mTypeInfo;

    public SanctuaryPetTypeSettings? GetTypeSettings() => mTypeSettings;

    public void SetMeterUI(UiPetMeter? ui) => pUiPetMeter = ui;

    public PetSpecialSkillType pCurrentSkillType => mCurrentSkillType;

    public List<SceneObject> pTrailFX => mTrailFX;

    /// <summary>Binds the record, takes its type and age, and readies the meters.</summary>
    public void Init(RaisedPetData pdata, bool noHat)
    {
        TakeColliders();
        pData = pdata;
        pdata.pObject = SceneObject;
        SetTypeInfo(SanctuaryData.FindSanctuaryPetTypeInfo(pdata.PetTypeID), true);
        InitTextureFromData();
        Initialize(Camera.Main, 3);
        InitBones();
        UpdateAccessories(pdata, noHat);
        UpdateShaders();
        mFlySkillLevel = (int)pdata.GetSkillLevel(PetSkills.FLY.ToString());
        mCurrentSkillType = PetSpecialSkillType.RUN;
        _CanFly = mFlySkillLevel > 2;
        mTrailFX = [.. GetComponentsInChildren<TrailRenderer>(includeInactive: true).Select(trail => trail.SceneObject)];
        LoadAnimBundles();
        StartRoutine(UpdateAttackAnimState());
        if (pClickCollider != null)
        {
            mFlyPivot = new Vector3(0, -(pClickCollider.Bounds.Max.Y - pClickCollider.Bounds.Min.Y) / 2, 0);
        }

        AIActor?.SetState(pdata.pIsSleeping ? AISanctuaryPetFSM.REST : AISanctuaryPetFSM.NORMAL);
        Log($"Pet {pdata.Name} is ready to be shown");
    }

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

        mMeterInstances = [.. (mTypeSettings?._Meters ?? []).Select(info => new SanctuaryPetMeterInstance
        {
            mMeterTypeInfo = info,
            mMeterValData = pData.FindStateData(info._Type.ToString())
                ?? pData.SetStateData(info._Type.ToString(), SanctuaryData.GetMaxMeter(info._Type, pData)),
        })];
        if (updateMeter)
        {
            UpdateAllMeters();
        }
    }

    /// <summary>
    /// Takes an age. A pet of another age needs another model, so the manager makes it anew; an egg that has not
    /// hatched keeps its stage, since its age index is that of a baby.
    /// </summary>
    public virtual bool SetAge(int age, bool save, bool resetSkills, SceneObject? inPictureDoneReceiver) =>
        Growth.SetAge(age, save, resetSkills, inPictureDoneReceiver);

    private void RestoreClickCollider() => Growth.RestoreClickCollider(mPettingAllowed);

    /// <summary>The heads look about; the head and the hip take strokes, and the third part is the tug toy's.</summary>
    public virtual void InitBones()
    {
        mNumPettingBones = 0;
        foreach (string head in _BoneHeads)
        {
            SetHeadBoneFind(head);
        }

        SetPettingBone(GetHeadBoneName(), "PettingHead", Vector3.Zero, _PettingHeadSize);
        SetPettingBone(_Bone_Hip, "PettingHip", Vector3.Zero, _PettingBodySize);
    }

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

    private void TakeColliders()
    {
        pClickCollider = GetComponent<CapsuleCollider>();
        pFlyCollider ??= Transform.Children.FirstOrDefault(child => child.SceneObject.Name == "FlyCollider");
        if (pFlyCollider != null)
        {
            pFlyCollider.SceneObject.SetActive(false);
        }
    }

    /// <summary>A baby grows straight into a teen.</summary>
    public bool GrowToNextAge()
    {
        mTypeInfo = SanctuaryData.FindSanctuaryPetTypeInfo(pData?.PetTypeID ?? -1);
        if (pData == null || mTypeInfo == null || pAge >= mTypeInfo._AgeData.Count - 1)
        {
            VTDebug.LogError("Pet growing :: Already reached max age");
            return false;
        }

        int age = RaisedPetData.GetAgeIndex(pData.pStage) + (pData.pStage == RaisedPetStage.BABY ? 2 : 1);
        Log("Pet growing to " + age);
        return SetAge(age, true, true, null);
    }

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

    public string GetSleepMsg(out AudioClip? vo)
    {
        vo = null;
        if (mTypeInfo is not { _SleepText.Count: > 0 } type)
        {
            return "";
        }

        int index = Rand.Range(0, type._SleepText.Count);
        vo = index < type._SleepMsgVO.Count ? type._SleepMsgVO[index] : null;
        return type._SleepText[index].GetLocalizedString();
    }

    public string GetWakeMsg(out AudioClip? vo)
    {
        vo = mTypeInfo?._WakeMsgVO;
        return mTypeInfo?._WakeupText?.GetLocalizedString() ?? "";
    }

    /// <summary>The sleep particle rises from the head, made from the template on first use.</summary>
    public void SetSleepParticle(bool active, Transform? defaultParticle) => Stance.SetSleepParticle(active, defaultParticle);

    /// <summary>Whether a press on the pet reaches it.</summary>
    public void SetClickable(bool clickable) => SetClickableActive(clickable);

    public void SetClickableActive(bool active)
    {
        if (GetComponent<ObjectClickable>() is { } clickableObject)
        {
            clickableObject.Enabled = active;
        }
    }

    public Transform? FindBone(string name) => TransformUtil.FindChildTransform(SceneObject, name);

    protected override void OnCreate()
    {
        AIActor ??= GetComponent<AIActor_Pet>();
        mDragonTransform = Transform;
        foreach (SkinnedRenderer skinned in SceneObject.GetComponentsInChildren<SkinnedRenderer>(true))
        {
            mRendererMap[skinned.SceneObject.Name] = skinned;
        }

        TakeModelClips();
    }

    /// <summary>The work of each frame, in its order; until the clips are in, the pet only waits for them.</summary>
    protected override void OnUpdate()
    {
        if (!mReadySent)
        {
            ApplyAnimation();
            SendPetReady();
            return;
        }

        KeepKeeper();
        base.OnUpdate();
        OrientToNormal(mCurrentGroundNormal.Y > 0.707f ? mCurrentGroundNormal : Vector3.UnitY, true);
        if (mTypeInfo == null)
        {
            return;
        }

        if (!pMeterPaused)
        {
            StepMeters(Time.Delta);
        }

        StepToy(Time.Delta);
        StepPowerUp(Time.Delta);
        UpdateRiding();
        if (mEnablePetAnim)
        {
            PetAnimUpdate();
        }

        PetFXUpdate();
        StepSpeedCorrection(Time.Delta);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        GlideHeight(Time.Delta);
        StepGlideWeight(Time.Delta);
        UpdateMountBones();
    }

    /// <summary>Turns the root bone so that the pet stands square to the ground under it.</summary>
    public void OrientToNormal(Vector3 n, bool bLerp) => Stance.OrientToNormal(n, bLerp);

    public void ClearRoot(bool bClearPos) => Stance.ClearRoot(bClearPos);

    public void OnClick() => pLastClickedPet = this;

    public void OnActivate()
    {
        pLastClickedPet = this;
        if (GetComponent<ObjectClickable>()?._ActivateObject is { } target && target != null)
        {
            target.SendMessage("OnActivate");
        }
    }

    public void SetClickActivateObject(SceneObject? obj)
    {
        if (GetComponent<ObjectClickable>() is { } clickable)
        {
            clickable._ActivateObject = obj;
            clickable.Enabled = obj != null;
        }
    }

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

    private void SendPetReady()
    {
        mReadySent = true;
        if (_MessageObject == null)
        {
            return;
        }

        SceneObject receiver = _MessageObject;
        _MessageObject = null;
        bool wasActive = receiver.ActiveSelf;
        receiver.SetActive(true);
        receiver.SendMessage("OnPetReady", this);
        receiver.SetActive(wasActive);
    }

    private void Log(string note) => VTDebug.Log(note, LOG_MASK);
}
