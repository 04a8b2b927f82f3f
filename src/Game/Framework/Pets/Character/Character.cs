using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// The base of every animated creature: a path follower with a small state machine (idle, move, action), mood bits,
/// clips played by name with counted loops and a sound each, moves to a target on the ground or through the air, and
/// head bones that turn toward what it looks at once the clip has posed them. Most steps are hooks that the pets fill.
/// </summary>
public partial class Character : SplineControl
{
    public List<SFXMap>? _SoundMapper;
    public string _Name = "";

    /// <summary>How long every clip takes to fade in.</summary>
    public float _CrossFadeTime = 0.5f;

    /// <summary>Idle seconds between two fidgets.</summary>
    public float _FidgetTime = 10;

    /// <summary>The head follows only while the look is no further round than this cosine (0.1: about 84 degrees).</summary>
    public float _MaxAngle = 0.1f;
    public float _HeadRotateSpeed = 2;
    public bool _Debug;
    public bool _CanFly;
    /// <summary>
    /// A raised pet takes its age's walk and run here at every age, and a ride sets both; on foot its tree walks it at
    /// its age's paces through its way, so content does not set these for it.
    /// </summary>
    public float _WalkSpeed = 2;

    /// <summary>A move at this speed or more runs.</summary>
    public float _RunSpeed = 5;
    public float _FlySpeed = 5;

    /// <summary>Climb rate of the hop and the flutter, and the base rate of the landing.</summary>
    public float _TakeOffSpeed = 2;
    public float _FlyHeight = 2;
    public float _JumpHeight = 0.5f;
    public float _MaxFlySpeed = 40;

    /// <summary>
    /// The speed of a move along a path grows with the distance left beyond <see cref="_VarMinDist"/>. No content turns it
    /// on: a pet's pace on foot is its age's walk and run (the age rows of the pets' settings).
    /// </summary>
    public bool _VarSpeed;
    public float _VarMinDist = 3.2f;
    public float _MaxRunSpeed = 20;

    /// <summary>How often a move checks whether its target has gone.</summary>
    public float _MovePathUpdateTimerInt = 0.5f;

    /// <summary>Ground moves arrive by their distance across the ground, whatever the height.</summary>
    public bool _Move2D = true;

    /// <summary>The arrival distance, and how far a target must go before the move plans again.</summary>
    public float _MoveEndRange = 0.3f;
    public bool _Hover;
    public float _HoverHeight = 1.5f;

    [Runtime] public Camera? mCamera;
    [Runtime] public Character_State mState = Character_State.unknown;
    [Runtime] public int mMood;
    [Runtime] public string mLastAnimName = "";
    [Runtime] public float mAnimLength = 1;

    /// <summary>0 plays once, -1 loops for ever, n counts n more passes.</summary>
    [Runtime] public int mNumLoops;
    [Runtime] public string mIdleAnimName = "";
    [Runtime] public float mFidgetTimer = 10;
    [Runtime] public bool mFidgetOn = true;
    [Runtime] public Character_Action mAction = Character_Action.noAction;
    [Runtime] public Transform? mActionObject;
    [Runtime] public AudioSource? mAudio;

    public List<LookAtHeadBoneData>? pHeadBonesLookAtData => mHeadBonesLookAtData;

    public void SetCamera(Camera? cam) => mCamera = cam;

    public Camera? GetCamera() => mCamera;

    public void SetName(string n) => _Name = n;

    public string GetName() => _Name;

    public Character_State GetState() => mState;

    public Transform? GetMoveToTransform() => mMoveToTransform;

    public string GetCurrentAnimation() => mLastAnimName;

    public void SetHover(bool t) => _Hover = t;

    public void SetMoveSpeed(float ms)
    {
        mOldSpeed = mMoveSpeed;
        mMoveSpeed = ms;
    }

    public void ResetFidgetTimer() => mFidgetTimer = _FidgetTime;

    public void SetFidgetOnOff(bool isOn)
    {
        mFidgetOn = isOn;
        ResetFidgetTimer();
    }

    public void SetPosition(Vector3 pos) => Transform.Position = pos;

    public virtual void Initialize(Camera? cam)
    {
        mCamera = cam;
        SetState(Character_State.idle);
    }

    /// <summary>The path step first, then the work of the state.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        DebugOutput();
        switch (mState)
        {
            case Character_State.action:
                RepeatAction();
                break;
            case Character_State.move:
                UpdateMoveToPosition();
                break;
            case Character_State.idle:
                UpdateAI();
                RepeatIdle();
                break;
        }
    }

    /// <summary>After the clips have posed the bones, the heads turn.</summary>
    protected override void OnLateUpdate()
    {
        if (mHeadBonesLookAtData == null)
        {
            return;
        }

        foreach (LookAtHeadBoneData data in mHeadBonesLookAtData)
        {
            UpdateHeadBone(data);
        }
    }

    public virtual void UpdateAI()
    {
    }

    public virtual void DebugOutput()
    {
    }

    public virtual void SetState(Character_State newstate)
    {
        if (newstate != Character_State.petting && mLastAnimName.Length > 0 && !IsAnimIdle(mLastAnimName, out _))
        {
            mNumLoops = 0;
        }

        Character_State left = mState;
        if (left == Character_State.move && newstate != Character_State.move)
        {
            MoveToDone(null);
        }

        mState = newstate;
        if (newstate == Character_State.move)
        {
            EnterMove(left == Character_State.move);
        }
        else if (newstate == Character_State.idle)
        {
            PlayIdleAnimation();
            ResetFidgetTimer();
        }

        if (left == Character_State.action && mAction != Character_Action.noAction)
        {
            Character_Action cut = mAction;
            mAction = Character_Action.noAction;
            ActionDone(cut, false, mActionObject);
        }
    }

    public virtual void DoAction(Transform? obj, Character_Action actionid)
    {
        mActionObject = obj;
        SetLookAtObject(null, true, Vector3.Zero);
        SetState(Character_State.action);
        mAction = actionid;
    }

    /// <summary>An action lasts as long as its clip.</summary>
    public virtual void RepeatAction()
    {
        CheckAnimLoop();
        if (IsAnimationPlaying(mLastAnimName))
        {
            return;
        }

        Character_Action done = mAction;
        mAction = Character_Action.noAction;
        SetState(Character_State.idle);
        Transform? actionObject = mActionObject;
        mActionObject = null;
        ActionDone(done, true, actionObject);
    }

    public virtual void DoEat(Transform? obj) => DoAction(obj, Character_Action.eat);

    /// <summary>Told when an action ends: <paramref name="ended"/> when its clip ran out, not when it was cut off.</summary>
    public virtual void ActionDone(Character_Action actionid, bool ended, Transform? actionObj)
    {
    }

    public virtual void RepeatIdle()
    {
        if (IsAnimIdle(mLastAnimName, out bool lookatcam))
        {
            if (lookatcam && mCamera != null)
            {
                SetLookAtObject(mCamera.Transform, true, Vector3.Zero);
            }

            if (mFidgetOn)
            {
                mFidgetTimer -= Time.Delta;
                if (mFidgetTimer <= 0)
                {
                    ResetFidgetTimer();
                    DoFidget();
                }
            }

            return;
        }

        CheckAnimLoop();
        if (!IsAnimationPlaying(mLastAnimName))
        {
            string previous = mLastAnimName;
            mLastAnimName = mIdleAnimName;
            ReturnToIdle(previous);
        }
    }

    public virtual void ReturnToIdle(string aname) => PlayIdleAnimation();

    public virtual void DoFidget()
    {
    }

    public virtual int GetMoodValue() => mMood;

    public virtual bool HasMood(Character_Mood mood, Character_Mood m) => (mood & m) != 0;

    public virtual bool HasMood(Character_Mood m) => ((Character_Mood)mMood & m) != 0;

    /// <summary>Fired up, happy and angry exclude one another; the other moods add.</summary>
    public virtual void SetMood(Character_Mood m, bool t)
    {
        const Character_Mood exclusive = Character_Mood.firedup | Character_Mood.happy | Character_Mood.angry;
        if (!t)
        {
            mMood &= ~(int)m;
        }
        else if (m is Character_Mood.firedup or Character_Mood.happy or Character_Mood.angry)
        {
            mMood = (mMood & ~(int)exclusive) | (int)m;
        }
        else
        {
            mMood |= (int)m;
        }
    }

    public virtual string GetMoodString(int mood)
    {
        string text = "";
        foreach (Character_Mood named in (Character_Mood[])
            [Character_Mood.firedup, Character_Mood.happy, Character_Mood.angry, Character_Mood.hungry, Character_Mood.full, Character_Mood.tired])
        {
            text += (mood & (int)named) != 0 ? named + " " : "";
        }

        return text;
    }

    public virtual void ChangeTexture(Texture? t)
    {
    }

    public void DisableAllEmitters()
    {
        foreach (ParticleSystem emitter in SceneObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            emitter.Stop();
        }
    }

    public void SetEmitter(string ename, bool et)
    {
        if (FindBoneTransform(ename)?.SceneObject.GetComponent<ParticleSystem>() is not { } emitter)
        {
            return;
        }

        if (et)
        {
            emitter.Play();
        }
        else
        {
            emitter.Stop();
        }
    }

    public void SetParticleColor(string emitterName, Color c, int maxIdx)
    {
        if (FindBoneTransform(emitterName)?.SceneObject.GetComponent<ParticleSystem>() is { } emitter)
        {
            emitter.StartColor = c;
        }
    }

    public Transform? FindBoneTransform(string bname) => TransformUtil.FindChildTransform(SceneObject, bname);

    public void AttachObject(Transform boneT, SceneObject cobj, Vector3 offset, Vector3 scale)
    {
        cobj.Transform.SetParent(boneT, false);
        cobj.Transform.LocalScale = scale;
        cobj.Transform.LocalPosition = offset;
        cobj.Transform.LocalRotation = Quaternion.Identity;
    }

    public void SetBoneScaleFullPath(string bname, Vector3 s) => ScaleBone(Transform.Find(bname), bname, s);

    public void SetBoneScale0(string bname, Vector3 s) => ScaleBone(FindBoneTransform(bname), bname, s);

    /// <summary>The answer of a sound bundle asked for by a play; the clip is found by a later play.</summary>
    public void OnSFXResLoadingEvent(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent == ResourceLoadEvent.ERROR)
        {
            VTDebug.LogError("SFX load failed : " + inURL);
        }
    }

    private void ScaleBone(Transform? bone, string bname, Vector3 s)
    {
        if (bone == null)
        {
            VTDebug.LogError(SceneObject.Name + " Bone not found " + bname);
            return;
        }

        bone.LocalScale = s;
    }
}
