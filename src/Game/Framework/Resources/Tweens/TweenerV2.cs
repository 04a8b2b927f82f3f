/*
 * Blends both components by the same progress and gives the pair to Write, with the ends swapped
 * when running backwards.
 */
namespace ZUVoriv.Tween;

/// <summary>A tween of a pair of numbers.</summary>
public abstract class TweenerV2(SceneObject tweenObject, Vector2 from, Vector2 to) : Tweener(tweenObject)
{
    public override void DoAnim(float val) => Write(CustomLerp(from, to, val));

    public override void DoAnimReverse(float val) => Write(CustomLerp(to, from, val));

    protected abstract void Write(Vector2 value);
}
