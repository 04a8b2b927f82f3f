/*
 * Manages one audio source as a channel that sounds claim and give back. OnCreate joins the
 * channel to its pool, captures its configured values as default settings and may start a sound
 * set up on it. Acquire and Release share ClearForNextSound, which drops the old sound and differs
 * only in the use time it leaves behind; that time alone tells whether the channel is in use.
 * ApplySettings then configures the next sound. Static data sits in State, fetched from the
 * current world through Own.
 */
namespace ZUVoriv.Audio;

/// <summary>Plays one clip, or one queue, at a time. Channels form named pools, which hand them out by priority.</summary>
[Requires(typeof(AudioSource))]
public partial class SoundChannel : VTKinetBehaviour, ISoundChannel
{
    public const string DEFAULT_POOL_NAME = "DEFAULT_POOL";
    public const uint LOG_MASK = 4;

    /// <summary>
    /// The use time of a channel that no sound holds. Claiming a channel stores Time.Now instead,
    /// so pInUse needs no flag of its own.
    /// </summary>
    private const float FreeUseTime = -1;

    /// <summary>The pool this channel joins; empty is the default pool.</summary>
    public string _Pool = "";

    /// <summary>Of the sound the channel holds; larger is more important.</summary>
    public int _Priority;

    /// <summary>Survives level changes; a later copy with the same name and pool removes itself.</summary>
    public bool _Persistent;

    /// <summary>Frees the channel when its sound stops or ends.</summary>
    public bool _ReleaseOnStop = true;

    /// <summary>Receives "OnSnEvent" and the message for each kind of event.</summary>
    public SceneObject? _EventTarget;
    public SoundTriggerList? _Triggers;

    /// <summary>Clips played one after another.</summary>
    public AudioClip?[]? _ClipQueue;

    /// <summary>The triggers of the queued clip with the same index.</summary>
    public SoundTriggerList?[]? _TriggerQueue;
    public bool _LoopQueue;

    /// <summary>Shuffles a queue that starts by itself.</summary>
    public bool _RandomQueue;

    private float mUseTime = FreeUseTime;
    /// <summary>
    /// The channel's volume before the global volume and ducking. SyncVolume writes the scaled
    /// product to the source, so reading the source back later would apply those factors twice.
    /// </summary>
    private float mVolume = 1;
    private SoundSettings? mDefaultSettings;

    public string pName => SceneObject.Name;
    public string pPool => _Pool;
    public int pPriority { get => _Priority; set => _Priority = value; }
    public float pUseTime => mUseTime;
    public bool pInUse => mUseTime != FreeUseTime;
    public AudioSource pAudioSource => audio!;
    public SceneObject pSceneObject => SceneObject;
    public Transform pTransform => Transform;
    public float pVolume { get => GetVolume(); set => SetVolume(value); }
    public bool pLoop { get => GetLoop(); set => SetLoop(value); }
    public bool pReleaseOnStop { get => _ReleaseOnStop; set => _ReleaseOnStop = value; }
    public SceneObject? pEventTarget { get => _EventTarget; set => _EventTarget = value; }

    /// <summary>What a play without settings uses, so that it inherits nothing from the sound before it.</summary>
    public SoundSettings? pDefaultSettings { get => mDefaultSettings; set => mDefaultSettings = value; }

    public float GetVolume() => mVolume;

    public void SetVolume(float volume)
    {
        mVolume = volume;
        SyncVolume();
    }

    /// <summary>
    /// A stream's own flag wins while there is one. SetLoop writes to both, so the answer stays the
    /// same when a stream comes or goes.
    /// </summary>
    public bool GetLoop() => mStreamInstance?.pLoop ?? pAudioSource.Loop;

    public void SetLoop(bool inLoop)
    {
        pAudioSource.Loop = inLoop;
        mStreamInstance?.pLoop = inLoop;
    }

    /// <summary>
    /// Does not ask whether the channel is in use: a sound that still holds it is cut off, and its
    /// target gets a STOP event if it was playing or paused.
    /// </summary>
    public bool Acquire()
    {
        ClearForNextSound(Time.Now, sendEvent: true);
        return true;
    }

    public bool Release()
    {
        ClearForNextSound(FreeUseTime, sendEvent: true);
        return true;
    }

    /// <summary>
    /// Belongs after Acquire, whose clearing resets the priority and event target set here. The
    /// group volume is looked up by the pool named in the settings, and the channel stays in its
    /// own pool. A group volume of 0.5 and a settings volume of 0.8 give 0.4.
    /// </summary>
    public void ApplySettings(SoundSettings settings)
    {
        SetVolume(GetGroupVolume(settings._Pool) * settings._Volume);
        SetLoop(settings._Loop);
        pAudioSource.Pitch = settings._Pitch;
        _Priority = settings._Priority;
        _ReleaseOnStop = settings._ReleaseOnStop;
        _FollowListener = settings._FollowListener;
        _EventTarget = settings._EventTarget;
        _RolloffMinVolume = settings._MinVolume;
        _RolloffMaxVolume = settings._MaxVolume;
        _RolloffBegin = settings._RolloffBegin;
        _RolloffEnd = settings._RolloffEnd;
        _UseRolloffDistance = settings._UseRolloffDistance;
        OnRolloffChanged();
    }

    protected override void OnCreate()
    {
        // Two kinds of channel stop here without joining a pool: one that is still being
        // constructed by code, and a persistent duplicate that BecomePersistent has just
        // destroyed.
        if (SceneObject == mChannelUnderConstruction || (_Persistent && !BecomePersistent()))
        {
            return;
        }

        if (!Enabled)
        {
            Log.Error("ERROR: Adding a disabled channel is not a good idea. channel = " + pName);
        }

        JoinPool();
        mVolume = pAudioSource.Volume;
        OnRolloffChanged();
        // Must come before StartByItself, which multiplies the group volume into mVolume. With a
        // source at 0.8 and a group at 0.5, the defaults keep 0.8 and ApplySettings later gives
        // 0.4; captured afterwards, they would give 0.2.
        mDefaultSettings = CaptureSettings();
        if (pAudioSource.PlayOnEnable)
        {
            StartByItself();
        }
    }

    /// <summary>
    /// Brings back a channel that OnDisable took out of its pool. The Contains check keeps it from
    /// being listed twice, and nothing happens when the pool does not exist.
    /// </summary>
    protected override void OnEnable()
    {
        if (SceneObject != mChannelUnderConstruction && FindPool(_Pool) is { } pool && !pool.pChannels.Contains(this))
        {
            pool.AddChannel(this);
        }
    }

    protected override void OnDisable()
    {
        // A persistent channel keeps its pool place and its sound while disabled; OnDestroy is
        // what removes it.
        if (_Persistent)
        {
            return;
        }

        // Releasing sends the STOP event and, if this is the ducking channel, ends the ducking
        // before the channel leaves the pool.
        if (pInUse)
        {
            Release();
        }

        FindPool(_Pool)?.pChannels.Remove(this);
    }

    protected override void OnDestroy() => FindPool(_Pool)?.pChannels.Remove(this);

    private static void Note(string text) => VTDebug.Log(text, LOG_MASK);

    private bool BecomePersistent()
    {
        // Runs before JoinPool, so a channel found here is an earlier one with the same name and
        // pool, not this one.
        if (FindChannel(_Pool, pName) == null)
        {
            KeepAcrossLevels(SceneObject);
            return true;
        }

        pAudioSource.Enabled = false;
        Enabled = false;
        Destroy(SceneObject);
        return false;
    }

    private void JoinPool()
    {
        AddChannel(this);
        // From here on the channel carries the resolved pool name, which CaptureSettings also
        // copies into the defaults.
        _Pool = PoolNameOrDefault(_Pool);
    }

    /// <summary>
    /// Reads the volume from mVolume, not from the source, whose volume may already include the
    /// global volume and ducking.
    /// </summary>
    private SoundSettings CaptureSettings() => new()
    {
        _Pool = _Pool,
        _Priority = _Priority,
        _Volume = mVolume,
        _Pitch = pAudioSource.Pitch,
        _Loop = pAudioSource.Loop,
        _MinVolume = _RolloffMinVolume,
        _MaxVolume = _RolloffMaxVolume,
        _RolloffBegin = _RolloffBegin,
        _RolloffEnd = _RolloffEnd,
        _UseRolloffDistance = _UseRolloffDistance,
        _ReleaseOnStop = _ReleaseOnStop,
        _FollowListener = _FollowListener,
        _EventTarget = _EventTarget,
    };

    /// <summary>Takes over from a source set to play by itself, so that its sound obeys the player's volume too.</summary>
    private void StartByItself()
    {
        SetVolume(mVolume * GetGroupVolume(_Pool));
        if (pClip != null)
        {
            // A clip takes precedence over a queue. Acquire cannot be used to claim the channel
            // here, since it would drop the clip, so the use time is stamped directly. The source
            // is stopped and mDelayedStart marks the start as still to come.
            SetClip(pClip);
            mUseTime = Time.Now;
            mDelayedStart = true;
            pAudioSource.PlayOnEnable = false;
            pAudioSource.Stop();
        }
        else if (_ClipQueue is { Length: > 0 })
        {
            if (_RandomQueue)
            {
                Util.Shuffle(_ClipQueue);
            }

            Play();
        }
    }

    /// <summary>
    /// Frees the channel like Release, but the event target hears nothing of it.
    /// </summary>
    private void ReleaseSilently() => ClearForNextSound(FreeUseTime, sendEvent: false);

    private void ClearForNextSound(float useTime, bool sendEvent)
    {
        // These three are read before the reset below wipes them, because the STOP event must
        // describe the old sound. A sound that has already reported STOP or END does not count as
        // sounding, so it gets no second report.
        bool wasSounding = mLastEvent is SoundEventType.PLAY or SoundEventType.PAUSE;
        AudioClip? clip = pClip;
        SceneObject? target = _EventTarget;

        StopSounding();
        pAudioSource.Clip = null;
        mStreamClip = null;
        mStreamInstance = null;
        mDelayedStart = false;
        mLastEvent = SoundEventType.NONE;
        mUseTime = useTime;
        _Priority = 0;
        _EventTarget = null;
        pTriggers = null;
        pClipQueue = null;
        // Needs the new mUseTime: clearing the ducking channel lifts the ducking when it becomes
        // free and starts it when it is claimed.
        UpdateDucking();

        // Sent last, so that a handler finds the channel already reset and a sound it starts here
        // is not wiped by the steps above.
        if (wasSounding && sendEvent)
        {
            SendEvent(SoundEventType.STOP, clip, target);
        }
    }

    /// <summary>
    /// Static members go through this, so pools, global volume and ducking belong to the current
    /// world and not to the process.
    /// </summary>
    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public List<PoolInfo> TurnedOffPools { get; } = [];
        public AudioListener? Listener { get; set; }
        /// <summary>
        /// Starts at 1 because it is a factor in SyncVolume; 0 would silence every channel.
        /// </summary>
        public float GlobalVolume { get; set; } = 1;
        public SoundChannel? GlobalReductionInstance { get; set; }
        public string? GlobalReductionPool { get; set; }
        public string? GlobalReductionChannel { get; set; }
        public float GlobalVolumeReduction { get; set; }
        public List<Pool> ChannelPools { get; } = [];
        public Pool? DefaultPool { get; set; }
        public SceneObject? ChannelUnderConstruction { get; set; }
    }
}
