namespace ZUVoriv.Tween;

/// <summary>Tweens the local x and y.</summary>
public sealed class MoveLocal2D(SceneObject tweenObject, Vector2 from, Vector2 to) : TweenerV2(tweenObject, from, to)
{
    protected override void Write(Vector2 value) => pTweenObject.Transform.SetLocalPosition(value);
}
