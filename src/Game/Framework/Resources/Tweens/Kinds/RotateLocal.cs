namespace ZUVoriv.Tween;

/// <summary>Tweens the local rotation through Euler angles.</summary>
public sealed class RotateLocal(SceneObject tweenObject, Vector3 from, Vector3 to) : TweenerV3(tweenObject, from, to)
{
    protected override void Write(Vector3 value) => pTweenObject.Transform.SetLocalRotation(value);
}
