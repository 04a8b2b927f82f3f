/*
 * Blends one number between two fixed ends for a subclass to store; the backward pass swaps the
 * ends.
 */
namespace ZUVoriv.Tween;

/// <summary>A tween of a number.</summary>
public abstract class TweenerF(SceneObject tweenObject, float from, float to) : Tweener(tweenObject)
{
    public override void DoAnim(float val) => Write(CustomLerp(from, to, val));

    public override void DoAnimReverse(float val) => Write(CustomLerp(to, from, val));

    protected abstract void Write(float value);
}
