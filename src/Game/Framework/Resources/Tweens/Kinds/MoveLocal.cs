/*
 * Writes each tweened value to all three axes of the position relative to the parent.
 */
namespace ZUVoriv.Tween;

/// <summary>Tweens the local position.</summary>
public sealed class MoveLocal(SceneObject tweenObject, Vector3 from, Vector3 to) : TweenerV3(tweenObject, from, to)
{
    protected override void Write(Vector3 value) => pTweenObject.Transform.LocalPosition = value;
}
