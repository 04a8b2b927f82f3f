/*
 * Collects the settings that a caller hands to a Tween entry. The constructors are shorthands that
 * fill in no delay, one pass and no return, and all but the empty one end in the longest
 * constructor that takes an EaseType. SetTweenParam reads the settings when a tween starts, so one
 * instance can start several tweens, and setting a field afterwards does not reach those already
 * started.
 */
namespace ZUVoriv.Tween;

/// <summary>How a tween runs: its pace, delay, repeats and easing.</summary>
public class TweenParam
{
    /// <summary>Seconds of one pass for a "To" tween; units a second for a "By" tween.</summary>
    public float _DurationOrSpeed = 1;
    /// <summary>
    /// Handed to the tweener as it is, apart from the rate, so it does not count towards the
    /// duration.
    /// </summary>
    public float _Delay;

    /// <summary>Passes, where there and back counts as one. A negative count repeats until stopped.</summary>
    public int _LoopCount = 1;

    /// <summary>Comes back to the start value after each pass.</summary>
    public bool _PingPong;
    /// <summary>
    /// Still turned into a curve when _UseAnimationCurve is set; the tweener receives both curves
    /// and the flag.
    /// </summary>
    public EaseType _Type;

    /// <summary>Eases by the keyframed curve in place of the type.</summary>
    public bool _UseAnimationCurve;
    /// <summary>
    /// Set it together with _UseAnimationCurve when filling the fields by hand; the constructors
    /// that take a Curve set both.
    /// </summary>
    public Curve? _AnimationCurve;

    /// <summary>
    /// For object initialisers: unless set, the tween takes one second or one unit a second, for a
    /// single pass without delay.
    /// </summary>
    public TweenParam() { }

    public TweenParam(float durationOrSpeed, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, EaseType.Linear, callback) { }

    public TweenParam(float durationOrSpeed, EaseType type, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, 0, 1, false, type, callback) { }

    /// <summary>
    /// The type of the second argument picks the overload: 2f is a delay of two seconds, while a
    /// plain 2 is an int and selects the loop count below.
    /// </summary>
    public TweenParam(float durationOrSpeed, float delay, EaseType type, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, delay, 1, false, type, callback) { }

    public TweenParam(float durationOrSpeed, int loopCount, EaseType type, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, 0, loopCount, false, type, callback) { }

    public TweenParam(
        float durationOrSpeed, float delay, int loopCount, EaseType type, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, delay, loopCount, false, type, callback) { }

    public TweenParam(float durationOrSpeed, bool pingPong, EaseType type, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, 0, 1, pingPong, type, callback) { }

    public TweenParam(
        float durationOrSpeed, float delay, bool pingPong, EaseType type, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, delay, 1, pingPong, type, callback) { }

    public TweenParam(
        float durationOrSpeed, int loopCount, bool pingPong, EaseType type, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, 0, loopCount, pingPong, type, callback) { }

    /// <summary>
    /// Sets neither _UseAnimationCurve nor _AnimationCurve, so they keep their defaults, false and
    /// null, unless the Curve constructor sets them afterwards.
    /// </summary>
    public TweenParam(
        float durationOrSpeed, float delay, int loopCount, bool pingPong, EaseType type,
        OnAnimationCompleteCallback? callback = null)
    {
        _DurationOrSpeed = durationOrSpeed;
        _Delay = delay;
        _LoopCount = loopCount;
        _PingPong = pingPong;
        _Type = type;
        pOnTweenCompleteCallback = callback;
    }

    public TweenParam(float durationOrSpeed, Curve animationCurve, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, 0, 1, false, animationCurve, callback) { }

    public TweenParam(float durationOrSpeed, float delay, Curve animationCurve, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, delay, 1, false, animationCurve, callback) { }

    public TweenParam(float durationOrSpeed, int loopCount, Curve animationCurve, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, 0, loopCount, false, animationCurve, callback) { }

    public TweenParam(
        float durationOrSpeed, float delay, int loopCount, Curve animationCurve, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, delay, loopCount, false, animationCurve, callback) { }

    public TweenParam(float durationOrSpeed, bool pingPong, Curve animationCurve, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, 0, 1, pingPong, animationCurve, callback) { }

    public TweenParam(
        float durationOrSpeed, float delay, bool pingPong, Curve animationCurve, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, delay, 1, pingPong, animationCurve, callback) { }

    public TweenParam(
        float durationOrSpeed, int loopCount, bool pingPong, Curve animationCurve, OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, 0, loopCount, pingPong, animationCurve, callback) { }

    /// <summary>
    /// Passes Linear only to fill the type, then switches easing over to the keyframed curve.
    /// </summary>
    public TweenParam(
        float durationOrSpeed, float delay, int loopCount, bool pingPong, Curve animationCurve,
        OnAnimationCompleteCallback? callback = null)
        : this(durationOrSpeed, delay, loopCount, pingPong, EaseType.Linear, callback)
    {
        _UseAnimationCurve = true;
        _AnimationCurve = animationCurve;
    }

    /// <summary>
    /// May be null when nobody needs to know about the end. It can still be set after construction,
    /// but only before the tween starts.
    /// </summary>
    public OnAnimationCompleteCallback? pOnTweenCompleteCallback { get; set; }
    /// <summary>
    /// Looked up from _Type on each read, so a type changed before the start takes effect.
    /// </summary>
    public CustomCurve pCustomAnimationCurve => Tween.GetCustomCurve(_Type);
}
