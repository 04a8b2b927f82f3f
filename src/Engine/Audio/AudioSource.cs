namespace WildQuarters.Engine.Audio;

/// <summary>Plays one clip at a time from its scene object, and any number of one-shots over it.</summary>
public sealed class AudioSource : Component
{
    /// <summary>Starts the clip whenever the source is enabled.</summary>
    public bool PlayOnEnable;
    public bool Loop;
    public bool Mute;

    /// <summary>Speed of playback: 2 is an octave up and half as long.</summary>
    public float Pitch = 1;

    /// <summary>0 sounds the same everywhere; 1 comes from the object's place and fades with distance.</summary>
    public float SpatialBlend;

    /// <summary>Within this distance the sound is at full volume.</summary>
    public float MinDistance = 1;
    public float MaxDistance = 500;
    public Rolloff Rolloff;

    private Voice? mVoice;
    private float mStartTime;

    /// <summary>Changing the clip stops the one that is playing.</summary>
    [Designer]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
            {
                StopClip();
                field = value;
            }
        }
    }

    [Designer]
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>True from the call that starts a clip or a one-shot until it ends, is paused or is stopped.</summary>
    public bool IsPlaying => AudioSystem.Current.IsPlaying(this);

    /// <summary>Seconds into the clip. It stays at the end of a clip that has played out. Set it to seek.</summary>
    public float PlaybackTime
    {
        get => mVoice?.Time ?? mStartTime;
        set => Seek(value);
    }

    /// <summary>Starts the clip afresh. A source that is switched off stays silent.</summary>
    public void Play()
    {
        StopClip();
        if (Clip != null && IsActiveAndEnabled)
        {
            mVoice = new Voice(this, Clip, mStartTime, volumeScale: 1, isOneShot: false);
            AudioSystem.Current.Start(mVoice);
        }

        mStartTime = 0;
    }

    /// <summary>Plays a clip once, without cutting off what is already playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip != null && IsActiveAndEnabled)
        {
            AudioSystem.Current.Start(new Voice(this, clip, startTime: 0, volumeScale, isOneShot: true));
        }
    }

    public void Pause() => AudioSystem.Current.ChangeState(this, VoiceState.Paused);

    public void Resume() => AudioSystem.Current.ChangeState(this, VoiceState.Playing);

    public void Stop()
    {
        AudioSystem.Current.ChangeState(this, VoiceState.Stopped);
        mVoice = null;
        mStartTime = 0;
    }

    internal float GainAt(float distance)
    {
        if (distance <= MinDistance)
        {
            return 1;
        }

        if (Rolloff == Rolloff.Linear)
        {
            return distance >= MaxDistance ? 0 : (MaxDistance - distance) / (MaxDistance - MinDistance);
        }

        return MaxDistance > MinDistance ? MinDistance / Math.Min(distance, MaxDistance) : 1;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void Seek(float seconds)
    {
        VoiceState state = mVoice?.State ?? VoiceState.Stopped;
        StopClip();
        mStartTime = Math.Max(seconds, 0);
        if (state is VoiceState.Playing or VoiceState.Paused)
        {
            Play();
            mVoice?.State = state;
        }
    }

    private void StopClip()
    {
        if (mVoice is { IsOver: false })
        {
            mVoice.State = VoiceState.Stopped;
        }

        mVoice = null;
    }
}
