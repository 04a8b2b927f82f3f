/*
 * Starts, pauses, stops and watches the sound of one channel, either directly on its audio source
 * or through a stream when the clip is a placeholder. Play picks the first queued clip if no queue
 * is running, and StartClip sets it sounding. Tick then serves a delayed start, sends passed
 * triggers and, when a channel whose last event is PLAY falls silent, calls FinishClip to go on
 * with the queue or release the channel. mCurrentClip holds the queue position.
 */
namespace ZUVoriv.Audio;

// What a channel does with the sound it holds.
public partial class SoundChannel
{
    /// <summary>A clip shorter than this only names a real clip, which is fetched from its bundle.</summary>
    private const float PlaceholderLength = 0.01f;
    private const int NoQueue = -1;
    private const string NoteMark = "############################## ";

    private bool mDelayedStart;
    private bool mAppPaused;
    private int mCurrentClip = NoQueue;
    private string? mStreamClip;
    private ISoundStream? mStreamInstance;

    public bool pIsStreaming => mStreamClip != null;
    public bool pIsPlaying => mStreamInstance?.pPlaying ?? pAudioSource.IsPlaying;
    public AudioClip? pClip { get => GetClip(); set => SetClip(value); }
    public string? pClipName => GetClipName();
    public ISoundStream? pAudioStream => mStreamInstance;
    public bool pLoopQueue { get => _LoopQueue; set => _LoopQueue = value; }
    public SoundTriggerList?[]? pTriggerQueue { get => _TriggerQueue; set => _TriggerQueue = value; }

    public AudioClip?[]? pClipQueue
    {
        get => _ClipQueue;
        set
        {
            _ClipQueue = value;
            // Makes the next Play begin with the first clip of the new queue.
            mCurrentClip = NoQueue;
        }
    }

    public AudioClip? GetClip() => pAudioSource.Clip;

    public string? GetClipName() => pClip == null ? null : pClip.Name;

    public void SetClip(AudioClip? clip)
    {
        pAudioSource.Clip = clip;
        if (clip == null)
        {
            return;
        }

        // A clip of length 0.005 counts as a placeholder and makes pIsStreaming true; one of
        // length 2 clears it.
        mStreamClip = clip.Length < PlaceholderLength ? clip.Name : null;
        if (pIsStreaming)
        {
            Note("++++++++++++++++++++++++++++++++++ Stream clip set to: " + clip.Name);
        }
    }

    public void Play(SoundSettings settings)
    {
        ApplySettings(settings);
        Play();
    }

    public void Play()
    {
        mDelayedStart = false;
        if (mCurrentClip == NoQueue && _ClipQueue is { Length: > 0 })
        {
            SelectQueuedClip(_ClipQueue, 0);
        }

        // A missing clip is not refused: PLAY still goes out, and the next Tick that finds the
        // channel silent finishes it, so a null entry does not hold up a queue.
        if (pClip == null)
        {
            Log.Warning("WARNING: Play called with null clip, channel: " + pName + ", pool: " + _Pool);
        }

        StartClip(streamReportsTo: this);
        // With a stream, PLAY is not sent here; mLastEvent can then still be NONE, the case that
        // Pause accepts as awaitsStream.
        if (mStreamInstance == null)
        {
            SendEvent(SoundEventType.PLAY, pClip, _EventTarget);
        }
    }

    public void Pause()
    {
        if (!pInUse)
        {
            return;
        }

        bool awaitsStream = mLastEvent == SoundEventType.NONE && mStreamInstance != null;
        if (mLastEvent == SoundEventType.PLAY || mDelayedStart || awaitsStream)
        {
            mDelayedStart = false;
            mStreamInstance?.pPaused = true;
            pAudioSource.Pause();
            SendEvent(SoundEventType.PAUSE, pClip, _EventTarget);
        }
        else if (pIsPlaying)
        {
            Log.Error("ERROR: Invalid channel state, channel: " + pName + ", playing with last event: " + mLastEvent);
        }
    }

    public void Stop()
    {
        // Read before the release, which may clear them; STOP goes out last, so its receiver meets
        // a channel that is already silent and, if due, freed.
        SceneObject? target = _EventTarget;
        AudioClip? clip = pClip;
        ResetTriggerScan();
        mDelayedStart = false;
        StopSounding();
        ReleaseIfDue();
        SendEvent(SoundEventType.STOP, clip, target);
    }

    public void Mute(bool mute) => pAudioSource.Mute = mute;

    /// <summary>Stops and frees the channel without telling its event target.</summary>
    public void Kill() => ReleaseSilently();

    public void Tick()
    {
        // The watch rests while the application is paused, because a source silenced by that pause
        // would pass for a finished clip.
        if (mDelayedStart)
        {
            ServeDelayedStart();
        }
        else if (!mAppPaused)
        {
            WatchPlayback();
        }
    }

    protected override void OnUpdate() => Tick();

    protected override void OnApplicationPause(bool paused) => mAppPaused = paused;

    private void ServeDelayedStart()
    {
        mDelayedStart = false;
        if (pClip == null)
        {
            Log.Error("ERROR: Delayed start is set on a channel with no clip, channel: " + pName);
            return;
        }

        VTDebug.Assert(!pIsPlaying, "DELAYED START IS TRUE AND SOUND IS PLAYING!!");
        StopSounding();
        Play();
    }

    private void WatchPlayback()
    {
        // AudioClip's == counts a destroyed object as null while the reference remains, so the two
        // tests together tell it from a clip that was never set.
        if (pClip == null && !ReferenceEquals(pClip, null))
        {
            // The clip was destroyed with its bundle.
            Kill();
        }
        else if (pIsPlaying)
        {
            SendTriggerEvents(GetTickTriggerEvents(), _EventTarget);
        }
        else if (mLastEvent == SoundEventType.PLAY)
        {
            FinishClip();
        }
    }

    /// <summary>The channel moves on before anyone is told, so that a receiver can play its next sound on it.</summary>
    private void FinishClip()
    {
        SceneObject? target = _EventTarget;
        AudioClip? finished = pClip;
        // Collected before the next clip is selected, because that step can replace the triggers
        // and restart the scan.
        List<SoundEvent>? triggers = GetTickTriggerEvents();
        bool wasQueue = mCurrentClip != NoQueue;
        bool goesOn = wasQueue && TryStartNextClip();
        if (!goesOn)
        {
            ReleaseIfDue();
        }

        SendTriggerEvents(triggers, target);
        SendEvent(wasQueue && !goesOn ? SoundEventType.END_QUEUE : SoundEventType.END, finished, target);
        // For a queue of A and B, the end of A sends END and then PLAY for B, and the end of B
        // sends END_QUEUE. A receiver of END that stops or replays the channel changes mLastEvent,
        // and PLAY is then left out.
        if (goesOn && mLastEvent == SoundEventType.END)
        {
            SendEvent(SoundEventType.PLAY, pClip, target);
        }
    }

    private bool TryStartNextClip()
    {
        AudioClip?[] queue = _ClipQueue ?? [];
        // With three clips, index 2 goes to 0 when looping and to 3 otherwise, which ends the
        // queue; an empty queue ends even when looping, as 0 is not below its length.
        mCurrentClip = _LoopQueue && mCurrentClip + 1 >= queue.Length ? 0 : mCurrentClip + 1;
        if (mCurrentClip >= queue.Length)
        {
            return false;
        }

        SelectQueuedClip(queue, mCurrentClip);
        StartClip(streamReportsTo: null);
        return true;
    }

    private void SelectQueuedClip(AudioClip?[] queue, int index)
    {
        mCurrentClip = index;
        SetClip(queue[index]);
        if (_TriggerQueue is { Length: > 0 })
        {
            // A trigger queue shorter than the clip queue gives null here, which clears the
            // triggers for the remaining clips.
            pTriggers = _TriggerQueue.ElementAtOrDefault(index);
        }
    }

    private void StartClip(SoundChannel? streamReportsTo)
    {
        if (mStreamInstance != null)
        {
            Note(NoteMark + "STOPPING PREVIOUS STREAM INSTANCE FOR NEXT PLAY, POOL: " + _Pool);
            mStreamInstance.Stop();
            mStreamInstance = null;
        }

        if (pClip == null)
        {
            return;
        }

        if (pIsStreaming)
        {
            Note(NoteMark + "STREAMING PLAY: " + mStreamClip + ", POOL: " + _Pool);
            mStreamInstance = SoundStream.Create(pAudioSource, streamReportsTo);
        }
        else
        {
            Note(NoteMark + "NON-STREAMING PLAY: " + pClip.Name + ", POOL: " + _Pool);
            pAudioSource.Play();
        }
    }

    private void StopSounding()
    {
        mStreamInstance?.Stop();
        pAudioSource.Stop();
    }

    private void ReleaseIfDue()
    {
        if (_ReleaseOnStop)
        {
            ReleaseSilently();
        }
    }
}
