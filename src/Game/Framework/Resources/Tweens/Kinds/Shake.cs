namespace ZUVoriv.Tween;

/// <summary>Jitters the local position, and puts it back at the end.</summary>
public sealed class Shake(SceneObject tweenObject, float shakeAmount) : Tweener(tweenObject)
{
    private readonly Vector3 mOriginalPosition = tweenObject.Transform.LocalPosition;

    public override void DoAnim(float val) =>
        pTweenObject.Transform.LocalPosition = mOriginalPosition + (val < 1 ? Rand.InsideUnitSphere * shakeAmount : default);
}
