/*
 * Blends three components by one progress for Write; backwards, progress still rises but starts
 * from the far end.
 */
namespace ZUVoriv.Tween;

/// <summary>A tween of a vector.</summary>
public abstract class TweenerV3(SceneObject tweenObject, Vector3 from, Vector3 to) : Tweener(tweenObject)
{
    public override void DoAnim(float val) => Write(CustomLerp(from, to, val));

    public override void DoAnimReverse(float val) => Write(CustomLerp(to, from, val));

    protected abstract void Write(Vector3 value);
}
