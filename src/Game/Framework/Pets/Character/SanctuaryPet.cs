using System.Globalization;
using ZUVoriv.AI;
using ZUVoriv.Core;
using ZUVoriv.UI;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>
/// The raised pet in the world: one record's creature. This holds what the pet's records, manager and panel need of
/// it: the record and type, its age and model, its meters and moods as they fall and are shown, sleep and growth.
/// </summary>
public sealed partial class SanctuaryPet : Component
{
    public const string SADDLE = "Saddle";
    public const uint LOG_MASK = 32;

    /// <summary>An action raises its skill every time, not once a day.</summary>
    public static bool pSkillNoDateCheck = true;

    public RaisedPetData? pData;
    public SceneObject? _MessageObject;

    /// <summary>Told when the pet is done with an action, such as a hunt.</summary>
    public SceneObject? _ActionDoneMessageObject;
    public List<Bundle> mAnimBundles = [];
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
    public Character_Mood mMood;

    private float mUpdateTimer;
    private float mMeterAutoSaveTimer;
    private bool mIsMeterDirty;
    private bool mReadySent;
    private SceneObject? mSleepParticle;

    public UiPetMeter? pUiPetMeter { get; set; }

    public SanctuaryPetTypeInfo? pTypeInfo => mTypeInfo;

    public float pSkillLevel => mSkillLevel;

    public SanctuaryPetTypeInfo? GetTypeInfo() => mTypeInfo;

    public SanctuaryPetTypeSettings? GetTypeSettings() => mTypeSettings;

    public void SetMeterUI(UiPetMeter? ui) => pUiPetMeter = ui;

    public bool HasMood(Character_Mood mood) => (mMood & mood) != 0;

    /// <summary>Binds the record, takes its type and age, and readies the meters.</summary>
    public void Init(RaisedPetData pdata, bool noHat)
    {
        pData = pdata;
        pdata.pObject = SceneObject;
        SetTypeInfo(SanctuaryData.FindSanctuaryPetTypeInfo(pdata.PetTypeID), true);
        UpdateAccessories(pdata, noHat);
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
    public bool SetAge(int age, bool save, bool resetSkills, SceneObject? inPictureDoneReceiver)
    {
        if (pData == null || mTypeInfo == null || age < 0 || age >= mTypeInfo._AgeData.Count)
        {
            return false;
        }

        bool hatched = pData.pStage >= RaisedPetStage.BABY;
        if (hatched && age != RaisedPetData.GetAgeIndex(pData.pStage) && SanctuaryManager.pInstance is { } manager && manager != null)
        {
            if (resetSkills)
            {
                ResetSkills();
            }

            manager.CreateCurrentPet(pData, age, inPictureDoneReceiver, save, null);
            return true;
        }

        pAge = age;
        pCurAgeData = mTypeInfo._AgeData[age];
        return true;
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

    public void ResetSkills()
    {
        if (pData != null)
        {
            pData.Skills = [];
        }
    }

    /// <summary>Whether the skills that this age asks for are learnt, so that the pet may grow.</summary>
    public bool CheckForSkillCompleted()
    {
        if (pCurAgeData == null || mTypeInfo == null || pData == null || pData.pStage == RaisedPetStage.ADULT)
        {
            return false;
        }

        mSkillLevel = 0;
        bool met = true;
        foreach (PetSkillRequirements required in pCurAgeData._SkillsRequired)
        {
            float level = pData.GetSkillLevel(required._Skill.ToString());
            met &= level >= required._Level;
            mSkillLevel += level >= required._Level ? level : 0;
        }

        return met && pCurAgeData._SkillsRequired.Count > 0 && mSkillLevel >= pCurAgeData._MinTotalSkillLevelToNextAge;
    }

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
    public void SetSleepParticle(bool active, Transform? defaultParticle)
    {
        if (mSleepParticle == null && defaultParticle != null)
        {
            Transform head = FindBone(_Bone_Nose) ?? Transform;
            mSleepParticle = Instantiate(defaultParticle.SceneObject, head);
        }

        if (mSleepParticle != null)
        {
            mSleepParticle.SetActive(active);
        }
    }

    /// <summary>Plays a state of the pet's animator; a pet whose model has no such state keeps what it plays.</summary>
    public void PlayAnim(string aname)
    {
        if (GetComponent<ClipPlayer>() is { } clips && clips.HasClip(aname))
        {
            clips.FadeTo(aname, 0.2f);
        }
        else if (GetComponentInChildren<Animator>() is { } animator && animator.HasState(aname))
        {
            animator.Play(aname);
        }
    }

    /// <summary>Whether a press on the pet reaches it.</summary>
    public void SetClickable(bool clickable)
    {
        if (GetComponent<ObjectClickable>() is { } clickableObject)
        {
            clickableObject.Enabled = clickable;
        }
    }

    public Transform? FindBone(string name) => TransformUtil.FindChildTransform(SceneObject, name);

    protected override void OnUpdate()
    {
        if (!mReadySent)
        {
            SendPetReady();
        }

        if (!pMeterPaused)
        {
            StepMeters(Time.Delta);
        }

        UpdateFollowing();
        GlideHeight(Time.Delta);
        UpdateRide();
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

    private static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);
}
