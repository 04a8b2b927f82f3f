namespace ZUVoriv.Tween;

/// <summary>A tween of a colour, as red, green, blue and alpha.</summary>
public abstract class TweenerV4(SceneObject tweenObject, Vector4 from, Vector4 to) : Tweener(tweenObject)
{
    public override void DoAnim(float val) => Write(CustomLerp(from, to, val));

    public override void DoAnimReverse(float val) => Write(CustomLerp(to, from, val));

    protected abstract void Write(Vector4 value);
}
