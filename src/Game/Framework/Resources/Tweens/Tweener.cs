/*
 * Turns frame time into an eased progress from 0 to 1 and passes it to DoAnim or DoAnimReverse,
 * which the subclasses supply. SetData sets the rate, without which progress stays at 0, and marks
 * the tween as running. TweenUpdater then calls DoUpdate once a frame, which waits out the delay,
 * advances the value and closes each pass. Completion goes out through an event held per world,
 * and TweenUpdater listens to it to drop the tween from its list.
 */
namespace ZUVoriv.Tween;

/// <summary>One running tween: counts its delay and passes, and hands the eased progress to its kind.</summary>
public abstract class Tweener(SceneObject tweenObject)
{
    protected float mValue;

    private Curve? mAnimationCurve;
    private CustomCurve? mCustomAnimationCurve;
    private int mLoopCount = 1;
    private int mCompletedLoopCount;
    private float mDeltaMove;
    private float mDelay;
    private float mDelayCounter;
    private bool mPingPong;
    private bool mDoInReverese;
    private bool mUseAnimationCurve;

    public delegate void AnimationCompleteEvent(Tweener tweener);

    /// <summary>Raised when any tween completes or loses its scene object.</summary>
    public static event AnimationCompleteEvent? pOnAnimationCompleted
    {
        add => Own.OnAnimationCompleted += value;
        remove => Own.OnAnimationCompleted -= value;
    }

    public OnAnimationCompleteCallback? pOnAnimationCompleteCallback { get; set; }
    public SceneObject pTweenObject { get; set; } = tweenObject;
    public TweenState pState { get; set; }

    /// <summary>
    /// Does not clamp, so a curve that overshoots carries through: from 10 to 20 at 1.5 gives 30 -
    /// 5 = 25.
    /// </summary>
    public static float CustomLerp(float start, float end, float value) => end * value + start * (1 - value);

    public static Vector2 CustomLerp(Vector2 start, Vector2 end, float value) => end * value + start * (1 - value);

    public static Vector3 CustomLerp(Vector3 start, Vector3 end, float value) => end * value + start * (1 - value);

    public static Vector4 CustomLerp(Vector4 start, Vector4 end, float value) => end * value + start * (1 - value);

    public abstract void DoAnim(float val);

    /// <summary>Only a kind with a start and an end value can run backwards.</summary>
    public virtual void DoAnimReverse(float val) => throw new NotSupportedException(GetType().Name + " has no backward pass.");

    public void SetData(
        float deltaMove, float delay, int loopCount, bool pingPong, bool useAnimationCurve, Curve? animationCurve,
        CustomCurve? customAnimationCurve, OnAnimationCompleteCallback? onAnimationCompleteCallback)
    {
        mDeltaMove = deltaMove;
        mDelay = delay;
        // FinishPass first compares when one pass is already counted, so a 0 would be missed; it
        // becomes one pass.
        mLoopCount = loopCount == 0 ? 1 : loopCount;
        mPingPong = pingPong;
        mUseAnimationCurve = useAnimationCurve;
        mAnimationCurve = animationCurve;
        mCustomAnimationCurve = customAnimationCurve;
        pOnAnimationCompleteCallback = onAnimationCompleteCallback;
        pState = TweenState.RUNNING;
    }

    public void DoUpdate()
    {
        // Raises only the shared event, which makes the updater drop the tween; its own completion
        // callback is not called.
        if (pTweenObject == null)
        {
            Own.OnAnimationCompleted?.Invoke(this);
            return;
        }

        if (pState is TweenState.PAUSE or TweenState.DONE)
        {
            return;
        }

        // The counter is not reset between passes, so the delay is served once, before the first.
        if (mDelayCounter < mDelay)
        {
            mDelayCounter += Time.Delta;
            return;
        }

        Advance();
        if (mValue >= 1)
        {
            FinishPass();
        }
    }

    private void Advance()
    {
        // An instant tween has an infinite rate, which a frozen frame would turn into NaN.
        float step = Time.Delta * mDeltaMove;
        // The test is false for NaN as well as 0, so progress holds and the same value is written
        // again.
        if (step > 0)
        {
            mValue = Math.Min(mValue + step, 1);
        }

        if (mDoInReverese)
        {
            DoAnimReverse(Ease(mValue));
        }
        else
        {
            DoAnim(Ease(mValue));
        }
    }

    /// <summary>
    /// The animation curve wins when it is switched on and present, then the custom curve over the
    /// range 0 to 1, then plain linear progress.
    /// </summary>
    private float Ease(float progress) => mUseAnimationCurve && mAnimationCurve != null
        ? mAnimationCurve.Evaluate(progress)
        : mCustomAnimationCurve?.Invoke(0, 1, progress) ?? progress;

    private void FinishPass()
    {
        mValue = 0;
        // A ping-pong loop is two passes, forth and back, so a loop count of 2 ends after 4
        // passes.
        mDoInReverese ^= mPingPong;
        mCompletedLoopCount++;

        // Doubling the largest count wraps below zero, which like any negative count repeats without end.
        if (mCompletedLoopCount == (mPingPong ? mLoopCount << 1 : mLoopCount))
        {
            // Set before the events so that listeners see a finished tween. The shared event goes
            // first, so the updater can remove the tween before the callback runs.
            pState = TweenState.DONE;
            Own.OnAnimationCompleted?.Invoke(this);
            pOnAnimationCompleteCallback?.Invoke(null);
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public AnimationCompleteEvent? OnAnimationCompleted { get; set; }
    }
}
