/*
 * Maps a progress from 0 to 1 to a value between start and end. Every public method fits the
 * CustomCurve delegate, so Tween.GetCustomCurve can hand it out. A private shape turns progress
 * into a fraction, Out and InOut build the mirrored forms from that shape, and Span scales the
 * fraction to the caller's range. Nothing is stored between calls.
 */
namespace ZUVoriv.Tween;

/// <summary>The easing curves. Each family is one "in" shape from 0 to 1; "out" and "in-out" are its mirror images.</summary>
public static class EaseCurve
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>
    /// Clamped, so progress past either end holds at start or end. Apart from Spring, the other
    /// curves take progress as it comes.
    /// </summary>
    public static float Linear(float start, float end, float value) => Span(start, end, Math.Clamp(value, 0, 1));
    public static float EaseInQuad(float start, float end, float value) => Span(start, end, Quad(value));
    public static float EaseOutQuad(float start, float end, float value) => Span(start, end, Out(Quad, value));
    public static float EaseInOutQuad(float start, float end, float value) => Span(start, end, InOut(Quad, value));
    public static float EaseInCubic(float start, float end, float value) => Span(start, end, Cubic(value));
    public static float EaseOutCubic(float start, float end, float value) => Span(start, end, Out(Cubic, value));
    public static float EaseInOutCubic(float start, float end, float value) => Span(start, end, InOut(Cubic, value));
    public static float EaseInQuart(float start, float end, float value) => Span(start, end, Quart(value));
    public static float EaseOutQuart(float start, float end, float value) => Span(start, end, Out(Quart, value));
    public static float EaseInOutQuart(float start, float end, float value) => Span(start, end, InOut(Quart, value));
    public static float EaseInQuint(float start, float end, float value) => Span(start, end, Quint(value));
    public static float EaseOutQuint(float start, float end, float value) => Span(start, end, Out(Quint, value));
    public static float EaseInOutQuint(float start, float end, float value) => Span(start, end, InOut(Quint, value));
    public static float EaseInSine(float start, float end, float value) => Span(start, end, Sine(value));
    public static float EaseOutSine(float start, float end, float value) => Span(start, end, Out(Sine, value));
    public static float EaseInOutSine(float start, float end, float value) => Span(start, end, InOut(Sine, value));
    public static float EaseInExpo(float start, float end, float value) => Span(start, end, Expo(value));
    public static float EaseOutExpo(float start, float end, float value) => Span(start, end, Out(Expo, value));
    public static float EaseInOutExpo(float start, float end, float value) => Span(start, end, InOut(Expo, value));
    public static float EaseInCirc(float start, float end, float value) => Span(start, end, Circ(value));
    public static float EaseOutCirc(float start, float end, float value) => Span(start, end, Out(Circ, value));
    public static float EaseInOutCirc(float start, float end, float value) => Span(start, end, InOut(Circ, value));
    /// <summary>
    /// The clamp matters because Springy raises 1 - t to a fractional power, which is NaN once t
    /// passes 1.
    /// </summary>
    public static float Spring(float start, float end, float value) => Span(start, end, Springy(Math.Clamp(value, 0, 1)));
    public static float EaseInBounce(float start, float end, float value) => Span(start, end, Bounce(value));
    public static float EaseOutBounce(float start, float end, float value) => Span(start, end, Out(Bounce, value));
    public static float EaseInOutBounce(float start, float end, float value) => Span(start, end, InOut(Bounce, value));
    public static float EaseInBack(float start, float end, float value) => Span(start, end, Back(value));
    public static float EaseOutBack(float start, float end, float value) => Span(start, end, Out(Back, value));
    public static float EaseInOutBack(float start, float end, float value) => Span(start, end, InOut(WideBack, value));
    public static float EaseInElastic(float start, float end, float value) => Span(start, end, Elastic(value));
    public static float EaseOutElastic(float start, float end, float value) => Span(start, end, Out(Elastic, value));
    public static float EaseInOutElastic(float start, float end, float value) => Span(start, end, InOut(Elastic, value));

    /// <summary>
    /// The fraction is not clamped, which lets Back and Elastic leave the range: from 10 to 20, a
    /// fraction of -0.1 gives 9.
    /// </summary>
    private static float Span(float start, float end, float fraction) => start + (end - start) * fraction;

    private static float Out(Func<float, float> shape, float t) => 1 - shape(1 - t);

    /// <summary>
    /// Fits the shape into the first half and its mirror into the second: Quad gives 0.125 at 0.25
    /// and 0.875 at 0.75. The halves meet at 0.5 because the shape gives 1 at 1.
    /// </summary>
    private static float InOut(Func<float, float> shape, float t) => t < 0.5f ? shape(2 * t) / 2 : 1 - shape(2 - 2 * t) / 2;

    private static float Quad(float t) => t * t;

    private static float Cubic(float t) => t * t * t;

    private static float Quart(float t) => t * t * t * t;

    private static float Quint(float t) => t * t * t * t * t;

    private static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    /// <summary>Starts at 1/1024, not at 0.</summary>
    private static float Expo(float t) => MathF.Pow(2, 10 * (t - 1));

    /// <summary>
    /// Needs t within -1 to 1, since the root of a negative number is NaN.
    /// </summary>
    private static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);

    private static float Back(float t) => Overshoot(t, BackOvershoot);

    /// <summary>Each half of the in-out curve is half as high, and pulls back further to make up for it.</summary>
    private static float WideBack(float t) => Overshoot(t, BackOvershoot * 1.525f);

    /// <summary>
    /// Gives 0 at 0 and 1 at 1 for any amount, and is negative while t is below amount / (amount +
    /// 1), about 0.63 for Back.
    /// </summary>
    private static float Overshoot(float t, float amount) => t * t * ((amount + 1) * t - amount);

    /// <summary>
    /// The ends bypass the formula because Expo(0) is 1/1024, which would start the curve slightly
    /// off 0. The swings grow towards the end: at 0.85 the result is about -0.35.
    /// </summary>
    private static float Elastic(float t) =>
        t is 0 or 1 ? t : -Expo(t) * MathF.Sin((t - 1 - ElasticPeriod / 4) * MathF.Tau / ElasticPeriod);

    /// <summary>
    /// Works on 1 - t, so the arms run from the end of the curve back to its start. Their peaks are
    /// 1, 0.25, 0.0625 and 0.015625.
    /// </summary>
    private static float Bounce(float t) => (1 - t) switch
    {
        < 1 / 2.75f and var fall => 1 - Arc(fall, 0, 0),
        < 2 / 2.75f and var fall => 1 - Arc(fall, 1.5f / 2.75f, 0.75f),
        < 2.5f / 2.75f and var fall => 1 - Arc(fall, 2.25f / 2.75f, 0.9375f),
        var fall => 1 - Arc(fall, 2.625f / 2.75f, 0.984375f),
    };

    /// <summary>
    /// A parabola with its lowest point at apexTime. Since 7.5625 is 2.75 squared, neighbouring
    /// arcs both reach 1 where they meet: at 1 / 2.75 the second gives 0.25 + 0.75.
    /// </summary>
    private static float Arc(float t, float apexTime, float apexValue) => 7.5625f * Quad(t - apexTime) + apexValue;

    /// <summary>
    /// A fading sine added to t. It passes the target on its way, with about 1.05 at 0.5, and ends
    /// on 1.
    /// </summary>
    private static float Springy(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * Cubic(t))) * MathF.Pow(1 - t, 2.2f) + t) * (1 + 1.2f * (1 - t));
}
