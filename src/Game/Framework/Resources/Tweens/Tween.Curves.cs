/*
 * Translates an EaseType into the EaseCurve function that computes it.
 * TweenParam.pCustomAnimationCurve calls this with its own type, and SetTweenParam then passes the
 * resulting delegate to the tweener, so the choice is made once when the tween starts rather than
 * on each step.
 */
namespace ZUVoriv.Tween;

public static partial class Tween
{
    /// <summary>
    /// Any value without an arm of its own, EaseType.Linear included, falls through to the linear
    /// curve and raises no error. A new ease type therefore needs an arm here, or its tweens will
    /// run at an even pace. The result is never null.
    /// </summary>
    public static CustomCurve GetCustomCurve(EaseType easeType) => easeType switch
    {
        EaseType.EaseInQuad => EaseCurve.EaseInQuad,
        EaseType.EaseOutQuad => EaseCurve.EaseOutQuad,
        EaseType.EaseInOutQuad => EaseCurve.EaseInOutQuad,
        EaseType.EaseInCubic => EaseCurve.EaseInCubic,
        EaseType.EaseOutCubic => EaseCurve.EaseOutCubic,
        EaseType.EaseInOutCubic => EaseCurve.EaseInOutCubic,
        EaseType.EaseInQuart => EaseCurve.EaseInQuart,
        EaseType.EaseOutQuart => EaseCurve.EaseOutQuart,
        EaseType.EaseInOutQuart => EaseCurve.EaseInOutQuart,
        EaseType.EaseInQuint => EaseCurve.EaseInQuint,
        EaseType.EaseOutQuint => EaseCurve.EaseOutQuint,
        EaseType.EaseInOutQuint => EaseCurve.EaseInOutQuint,
        EaseType.EaseInSine => EaseCurve.EaseInSine,
        EaseType.EaseOutSine => EaseCurve.EaseOutSine,
        EaseType.EaseInOutSine => EaseCurve.EaseInOutSine,
        EaseType.EaseInExpo => EaseCurve.EaseInExpo,
        EaseType.EaseOutExpo => EaseCurve.EaseOutExpo,
        EaseType.EaseInOutExpo => EaseCurve.EaseInOutExpo,
        EaseType.EaseInCirc => EaseCurve.EaseInCirc,
        EaseType.EaseOutCirc => EaseCurve.EaseOutCirc,
        EaseType.EaseInOutCirc => EaseCurve.EaseInOutCirc,
        EaseType.Spring => EaseCurve.Spring,
        EaseType.EaseInBounce => EaseCurve.EaseInBounce,
        EaseType.EaseOutBounce => EaseCurve.EaseOutBounce,
        EaseType.EaseInOutBounce => EaseCurve.EaseInOutBounce,
        EaseType.EaseInBack => EaseCurve.EaseInBack,
        EaseType.EaseOutBack => EaseCurve.EaseOutBack,
        EaseType.EaseInOutBack => EaseCurve.EaseInOutBack,
        EaseType.EaseInElastic => EaseCurve.EaseInElastic,
        EaseType.EaseOutElastic => EaseCurve.EaseOutElastic,
        EaseType.EaseInOutElastic => EaseCurve.EaseInOutElastic,
        _ => EaseCurve.Linear,
    };
}
