namespace ZUVoriv.Tween;

/// <summary>Tweens the anchored position of a UI rectangle, or else the world x and y.</summary>
public sealed class Move2D(SceneObject tweenObject, Vector2 from, Vector2 to, RectTransform? rectTransform = null)
    : TweenerV2(tweenObject, from, to)
{
    protected override void Write(Vector2 value)
    {
        if (rectTransform != null)
        {
            rectTransform.AnchoredPosition = value;
        }
        else
        {
            pTweenObject.Transform.SetPosition(value);
        }
    }
}
