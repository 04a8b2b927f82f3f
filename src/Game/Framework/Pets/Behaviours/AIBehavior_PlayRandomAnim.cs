/*
 * Strings clips together by index: mCurrentAnim holds the clip last chosen, or -1 when none has
 * been since the last OnTerminate. PlayAnim reads that -1 to pick the opening clip and fade, and
 * Think calls it again each time IsPlayingAnim says the clip is nearly over. An empty list leaves
 * the index at -1, which reports as completed.
 */
namespace ZUVoriv.AI;

/// <summary>Plays clips of a list one after another, each chosen at random, the first of the list first.</summary>
public class AIBehavior_PlayRandomAnim : AIBehavior
{
    public List<string> _Animations = [];
    public float _InitialFade = 0.4f;
    public float _InLoopFadeTime = 0.2f;
    public bool _Looped = true;
    public bool _ForceAlwaysStartByFirstAnim = true;
    public int mCurrentAnim = -1;

    public void PlayAnim(AIActor Actor)
    {
        if (_Animations.Count == 0)
        {
            return;
        }

        float fade = mCurrentAnim == -1 ? _InitialFade : _InLoopFadeTime;
        // Later picks are drawn from the whole list, so the same clip can come twice running. The
        // index is set before the clip is looked up, so a missing clip still counts as chosen and
        // a looped run picks again on the next tick.
        mCurrentAnim = _ForceAlwaysStartByFirstAnim && mCurrentAnim == -1 ? 0 : Rand.Range(0, _Animations.Count);
        string name = _Animations[mCurrentAnim];
        if (Actor.pClips is not { } clips || clips[name] is not { } clip)
        {
            return;
        }

        _ = fade > 0 ? clips.FadeTo(name, fade) : clips.Play(name);
        clip.Wrap = ClipWrap.Once;
    }

    /// <summary>
    /// Counts a clip as over while the fade time is still left, so the next one blends in before it
    /// stops: a 2 second clip with a fade of 0.2 gives way at 1.8.
    /// </summary>
    public bool IsPlayingAnim(AIActor Actor) =>
        mCurrentAnim >= 0 && Actor.pClips?[_Animations[mCurrentAnim]] is { IsPlaying: true } clip && clip.Length - clip.Time > _InLoopFadeTime;

    public override void OnStart(AIActor Actor)
    {
        PlayAnim(Actor);
        State = mCurrentAnim == -1 ? AIBehaviorState.COMPLETED : AIBehaviorState.ACTIVE;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (mCurrentAnim == -1 || State != AIBehaviorState.ACTIVE)
        {
            PlayAnim(Actor);
            return State = mCurrentAnim == -1 ? AIBehaviorState.COMPLETED : AIBehaviorState.ACTIVE;
        }

        if (IsPlayingAnim(Actor))
        {
            return State = AIBehaviorState.ACTIVE;
        }

        if (_Looped)
        {
            PlayAnim(Actor);
            return State = AIBehaviorState.ACTIVE;
        }

        return State = AIBehaviorState.COMPLETED;
    }

    public override void OnTerminate(AIActor Actor)
    {
        State = AIBehaviorState.INACTIVE;
        mCurrentAnim = -1;
    }
}
