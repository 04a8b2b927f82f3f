/*
 * Drives one named clip as a behaviour. OnStart fails if the actor lacks the clip; otherwise it
 * loads mNumLoops and starts the clip through PlayAnim. Think then watches the clip, replays it
 * while loops remain or the wrap repeats, and ends through Complete. A failed state stays until
 * OnStart is called again.
 */
namespace ZUVoriv.AI;

/// <summary>Plays one clip: once, a set number of extra times, or for as long as it runs in a repeating wrap.</summary>
public class AIBehavior_PlayAnim : AIBehavior
{
    public string _AnimName = "";
    public ClipWrap _Mode = ClipWrap.Once;
    public float _CrossFadeTime = 0.1f;
    public bool _Queue;
    public bool _ResetAnim;
    public bool _CompletedAfterPlay;
    public bool _ClearAnimNameWhenCompleted;
    public int _NumLoops;
    public int mNumLoops;

    public override bool CanBeExecuted(AIActor Actor) => !string.IsNullOrEmpty(_AnimName);

    /// <summary>
    /// For these wraps Think restarts a stopped clip without spending mNumLoops.
    /// </summary>
    public bool ShouldPlayForever() => _Mode is ClipWrap.Loop or ClipWrap.PingPong or ClipWrap.Hold;

    public override void OnStart(AIActor Actor)
    {
        if (Actor.pClips is not { } clips || !clips.HasClip(_AnimName))
        {
            State = AIBehaviorState.FAILED;
            return;
        }

        mNumLoops = _NumLoops;
        PlayAnim(Actor);
        State = AIBehaviorState.ACTIVE;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        // This must come before the next test, which would start a completed clip over again.
        if (_CompletedAfterPlay && State == AIBehaviorState.COMPLETED)
        {
            return State;
        }

        if (State is AIBehaviorState.INACTIVE or AIBehaviorState.COMPLETED)
        {
            OnStart(Actor);
            return State;
        }

        if (State == AIBehaviorState.FAILED)
        {
            return State;
        }

        bool playing = Actor.pClips?.IsPlaying(_AnimName) ?? false;
        if (playing)
        {
            // With _CompletedAfterPlay the behaviour completes as soon as the clip is seen
            // playing, not when it ends.
            return _CompletedAfterPlay ? Complete() : AIBehaviorState.ACTIVE;
        }

        // With _Mode Once and _NumLoops 2 the clip plays three times: once from OnStart, then as
        // mNumLoops goes from 2 to 1 and from 1 to 0.
        if (ShouldPlayForever() || mNumLoops > 0)
        {
            mNumLoops -= ShouldPlayForever() ? 0 : 1;
            PlayAnim(Actor);
            return AIBehaviorState.ACTIVE;
        }

        return Complete();
    }

    public void PlayAnim(AIActor Actor)
    {
        if (Actor.pClips is not { } clips || clips[_AnimName] is not { } clip)
        {
            return;
        }

        if (!clip.IsPlaying)
        {
            StartClip(clips);
            clip.Time = 0;
        }
        else if (_ResetAnim)
        {
            clip.Time = 0;
        }

        // Default leaves the clip's own wrap as it is.
        if (_Mode != ClipWrap.Default)
        {
            clip.Wrap = _Mode;
        }
    }

    private void StartClip(ClipPlayer clips)
    {
        if (_Queue)
        {
            _ = _CrossFadeTime > 0 ? clips.FadeToQueued(_AnimName, _CrossFadeTime) : clips.PlayQueued(_AnimName);
        }
        else
        {
            _ = _CrossFadeTime > 0 ? clips.FadeTo(_AnimName, _CrossFadeTime, PlayMode.StopAll) : clips.Play(_AnimName, PlayMode.StopAll);
        }
    }

    private AIBehaviorState Complete()
    {
        // With the name emptied, CanBeExecuted refuses the behaviour until a new name is set.
        if (_ClearAnimNameWhenCompleted)
        {
            _AnimName = "";
        }

        return State = AIBehaviorState.COMPLETED;
    }
}
