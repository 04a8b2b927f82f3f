namespace WildQuarters.Engine.Audio;

/// <summary>One playing of one clip. The engine's clock times it, so it behaves the same with no audio device.</summary>
public sealed class Voice
{
    private readonly float mVolumeScale;

    internal Voice(AudioSource source, AudioClip clip, float startTime, float volumeScale, bool isOneShot)
    {
        Source = source;
        Clip = clip;
        Time = startTime;
        IsOneShot = isOneShot;
        mVolumeScale = volumeScale;
    }

    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    public bool IsOneShot { get; }
    public VoiceState State { get; internal set; }

    /// <summary>Seconds into the clip; wraps when the voice loops.</summary>
    public float Time { get; private set; }

    /// <summary>Loudness at the listener: the source's volume, its mute flag, distance and the master volume.</summary>
    public float Gain { get; private set; }

    /// <summary>From -1, to the listener's left, to 1, to the right.</summary>
    public float Pan { get; private set; }

    public float Pitch => Math.Max(Source.Pitch, 0);
    public bool Loops => !IsOneShot && Source.Loop;
    public bool IsOver => State is VoiceState.Stopped or VoiceState.Finished;

    internal void Advance(float seconds)
    {
        if (State != VoiceState.Playing)
        {
            return;
        }

        Time += seconds * Pitch;
        float length = Clip.Length;
        if (Time < length)
        {
            return;
        }

        if (Loops && length > 0)
        {
            Time %= length;
        }
        else
        {
            Time = length;
            State = VoiceState.Finished;
        }
    }

    internal void HearFrom(AudioListener? listener, float masterVolume)
    {
        Gain = Source.Mute ? 0 : Source.Volume * mVolumeScale * masterVolume;
        Pan = 0;
        if (listener == null || Source.SpatialBlend <= 0)
        {
            return;
        }

        Vector3 offset = Source.Transform.Position - listener.Transform.Position;
        float distance = offset.Length();
        Gain *= float.Lerp(1, Source.GainAt(distance), Source.SpatialBlend);
        if (distance > 0)
        {
            Pan = Vector3.Dot(offset / distance, listener.Transform.Right) * Source.SpatialBlend;
        }
    }
}
