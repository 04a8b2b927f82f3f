/*
 * Hands its clip, settings and triggers to SoundChannel.Play as they stand at the moment of the
 * call, so a changed field counts from the next Play, which returns null when no channel could be
 * had.
 */
namespace ZUVoriv.Audio;

/// <summary>One clip with its settings and, optionally, timed triggers.</summary>
public class Sound : ISound
{
    public SoundSettings _Settings = new();
    public AudioClip? _AudioClip;
    public SoundTriggerList? _Triggers;

    public Sound()
    {
    }

    public Sound(AudioClip? inClip, SoundSettings inSettings, SoundTriggerList? inTriggers = null)
    {
        _AudioClip = inClip;
        _Settings = inSettings;
        _Triggers = inTriggers;
    }

    public Sound(AudioClip? inClip, SoundSettings inSettings, SoundTrigger[]? inTriggers)
        : this(inClip, inSettings, inTriggers == null ? null : new SoundTriggerList(inTriggers))
    {
    }

    public SoundChannel? Play() => Play(false);

    public SoundChannel? Play(bool inForce) => SoundChannel.Play(_AudioClip, _Settings, _Triggers, inForce);
}
