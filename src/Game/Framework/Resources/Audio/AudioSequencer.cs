namespace ZUVoriv.Audio;

/// <summary>A list of clips, such as a screen's spoken introductions, and the rule for which to play next.</summary>
public class AudioSequencer
{
    /// <summary>The next clip in turn, any one of them, or all of them as a queue.</summary>
    public enum Mode
    {
        ROTATE,
        RANDOM,
        All,
    }

    public Mode _Mode;
    public AudioClip[]? _Clips;
    public string? _PoolName;

    /// <summary>The clips' priority on their channel; a higher one cuts in over a lower.</summary>
    public int _Priority;

    /// <summary>May take over a busy channel whatever its priority.</summary>
    public bool _Force = true;

    private int mIndex = -1;

    public ISoundChannel? pSoundChannel { get; set; }

    /// <summary>The clip of the last play; of a queue, its last clip.</summary>
    public AudioClip? pClip { get; set; }

    public ISoundChannel? Play(SceneObject? messageObject)
    {
        if (_Clips is not { Length: > 0 })
        {
            pSoundChannel = null;
        }
        else if (_Mode == Mode.All)
        {
            pClip = _Clips[^1];
            pSoundChannel = SoundChannel.Play(_Clips, _PoolName, _Priority, _Force, messageObject);
        }
        else if (_Mode is Mode.ROTATE or Mode.RANDOM)
        {
            pClip = _Mode == Mode.ROTATE ? GetNextClip() : _Clips[Rand.Range(0, _Clips.Length)];
            pSoundChannel = SoundChannel.Play(pClip, _PoolName, _Priority, _Force, messageObject);
        }

        return pSoundChannel;
    }

    public AudioClip? GetNextClip()
    {
        if (_Clips is not { Length: > 0 })
        {
            Log.Error("No AudioClips provided.");
            return null;
        }

        mIndex = (mIndex + 1) % _Clips.Length;
        return _Clips[mIndex];
    }

    /// <summary>Whether this event ends the last play.</summary>
    public bool CheckForCompletion(SoundEvent soundEvent)
    {
        if (_Mode != Mode.All)
        {
            return soundEvent.mType is SoundEventType.STOP or SoundEventType.END
                && SoundChannel.ClipCompare(soundEvent.mClip, pClip);
        }

        return _Clips is { Length: > 0 } && soundEvent.mType switch
        {
            SoundEventType.END_QUEUE => SoundChannel.ClipCompare(soundEvent.mClip, _Clips[^1]),
            SoundEventType.STOP => _Clips.Any(clip => SoundChannel.ClipCompare(soundEvent.mClip, clip)),
            _ => false,
        };
    }
}
