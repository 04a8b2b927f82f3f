namespace ZUVoriv.Tween;

/// <summary>Tweens the world rotation through Euler angles.</summary>
public sealed class Rotate(SceneObject tweenObject, Vector3 from, Vector3 to) : TweenerV3(tweenObject, from, to)
{
    protected override void Write(Vector3 value) => pTweenObject.Transform.SetRotation(value);
}
