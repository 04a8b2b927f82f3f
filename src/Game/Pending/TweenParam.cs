/*
 * Accepts one number as either duration or speed, plus an easing type, and keeps neither.
 */
namespace ZUVoriv.Tween;

public class TweenParam { public TweenParam(float durationOrSpeed, EaseType type) { } }
