/*
 * Writes each tweened value to all three axes of the object's local scale.
 */
namespace ZUVoriv.Tween;

/// <summary>Tweens the local scale.</summary>
public sealed class Scale(SceneObject tweenObject, Vector3 from, Vector3 to) : TweenerV3(tweenObject, from, to)
{
    protected override void Write(Vector3 value) => pTweenObject.Transform.LocalScale = value;
}
