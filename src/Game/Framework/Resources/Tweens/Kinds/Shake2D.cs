namespace ZUVoriv.Tween;

/// <summary>Jitters the local x and y, and puts them back at the end, with z at 0.</summary>
public sealed class Shake2D(SceneObject tweenObject, float shakeAmount) : Tweener(tweenObject)
{
    private readonly Vector2 mOriginalPosition = tweenObject.Transform.LocalPosition.AsVector2();

    public override void DoAnim(float val)
    {
        if (val < 1)
        {
            pTweenObject.Transform.SetLocalPosition(mOriginalPosition + Rand.InsideUnitCircle * shakeAmount);
        }
        else
        {
            pTweenObject.Transform.LocalPosition = new Vector3(mOriginalPosition, 0);
        }
    }
}
