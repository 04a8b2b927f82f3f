/*
 * Finds a clip, hands it to the actor's SoundChannel and reports how that went through State.
 * mSound is the link between the methods: OnStart sets it when a sound was really started, Think
 * reads it as failure when null, and OnTerminate clears it.
 */
using ZUVoriv.Audio;

namespace ZUVoriv.AI;

/// <summary>Plays a sound through the actor's own channel, and may wait for it to end.</summary>
public class AIBehavior_PlaySound : AIBehavior
{
    public AudioClip? _AudioClip;
    public bool _PlayOnMobile;
    public string? _SoundName;
    public bool _StopSoundOnTerminate;
    public bool _WaitForSoundToComplete;
    public SoundSettings _Settings = new();
    public SoundChannel? mSound;

    /// <summary>
    /// A clip set directly wins over _SoundName, which is looked up in the actor's sound mapper.
    /// </summary>
    public AudioClip? GetSoundClip(AIActor Actor) => _AudioClip ?? (_SoundName != null ? Actor._SoundMapper?.GetAudioClip(_SoundName) : null);

    public bool IsPlaying() => mSound != null && mSound.pIsPlaying;

    public override void OnStart(AIActor Actor)
    {
        State = AIBehaviorState.ACTIVE;
        mSound = null;
        if (GetSoundClip(Actor) is { } clip && (!PlatformUtil.IsMobile() || _PlayOnMobile) && Actor.GetComponent<SoundChannel>() is { } channel)
        {
            mSound = channel;
            channel.pClip = clip;
            channel.Play(_Settings);
        }

        // A missing clip, a missing channel or a mobile platform without _PlayOnMobile all end
        // here as failed. Without waiting, a started sound completes at once.
        State = mSound == null ? AIBehaviorState.FAILED : _WaitForSoundToComplete ? AIBehaviorState.ACTIVE : AIBehaviorState.COMPLETED;
    }

    public override AIBehaviorState Think(AIActor Actor) =>
        State = mSound == null ? AIBehaviorState.FAILED : IsPlaying() && _WaitForSoundToComplete ? AIBehaviorState.ACTIVE : AIBehaviorState.COMPLETED;

    /// <summary>Ends completed rather than inactive, as a sound once played has done its work.</summary>
    public override void OnTerminate(AIActor Actor)
    {
        // Without this flag the sound plays on after the behaviour has ended.
        if (_StopSoundOnTerminate)
        {
            mSound?.Stop();
        }

        State = AIBehaviorState.COMPLETED;
        mSound = null;
    }
}
