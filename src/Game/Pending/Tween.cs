/*
 * Takes requests to move, scale or colour an object between two given values. Calls return at once
 * and leave the object as it was, so a caller that needs the end value must set it.
 */
namespace ZUVoriv.Tween;

public static partial class Tween
{
    public static void Stop(SceneObject tweenObject) { }
    public static void MoveLocalTo(SceneObject tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) { }
    public static void ScaleTo(SceneObject tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) { }
    public static void ColorTo(SceneObject tweenObject, Color from, Color to, TweenParam tweenParam) { }
}
