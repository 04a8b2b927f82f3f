namespace ZUVoriv.Tween;

/// <summary>Tweens the anchored position of a UI rectangle, or else the world position.</summary>
public sealed class Move(SceneObject tweenObject, Vector3 from, Vector3 to, RectTransform? rectTransform = null)
    : TweenerV3(tweenObject, from, to)
{
    protected override void Write(Vector3 value)
    {
        if (rectTransform != null)
        {
            rectTransform.AnchoredPosition = value.XY;
            rectTransform.LocalPosition = rectTransform.LocalPosition.WithZ(value.Z);
        }
        else
        {
            pTweenObject.Transform.Position = value;
        }
    }
}
