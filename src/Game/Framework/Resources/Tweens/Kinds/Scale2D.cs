namespace ZUVoriv.Tween;

/// <summary>Tweens the local scale in x and y.</summary>
public sealed class Scale2D(SceneObject tweenObject, Vector2 from, Vector2 to) : TweenerV2(tweenObject, from, to)
{
    protected override void Write(Vector2 value) => pTweenObject.Transform.SetLocalScale(value);
}
