/*
 * Starts the tweens that move, scale, turn or shake an object. Each entry builds a tweener for its
 * property and passes it on with a rate, the share of the whole pass covered in a second.
 * StartTimed takes that rate from a duration and StartAtSpeed from a speed and the distance
 * between the two values; both hand over to SetTweenParam. The shakes have no TweenParam and go
 * through StartPlain instead. Either way the tweener gets its data before it joins the
 * TweenUpdater.
 */
namespace ZUVoriv.Tween;

public static partial class Tween
{
    /// <summary>
    /// Writes the world position, even if the object has a RectTransform; the overloads that take a
    /// RectTransform write the anchored position.
    /// </summary>
    public static void MoveTo(SceneObject tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) =>
        StartTimed(new Move(tweenObject, from, to), tweenParam);

    /// <summary>
    /// From (0, 0, 0) to (3, 4, 0) at speed 2.5 the distance is 5, so the rate is 0.5 and the move
    /// takes two seconds.
    /// </summary>
    public static void MoveBy(SceneObject tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) =>
        StartAtSpeed(new Move(tweenObject, from, to), Vector3.Distance(from, to), tweenParam);

    /// <summary>
    /// The Vector2 overloads leave z as it is, so something else may change it meanwhile.
    /// </summary>
    public static void MoveTo(SceneObject tweenObject, Vector2 from, Vector2 to, TweenParam tweenParam) =>
        StartTimed(new Move2D(tweenObject, from, to), tweenParam);

    public static void MoveBy(SceneObject tweenObject, Vector2 from, Vector2 to, TweenParam tweenParam) =>
        StartAtSpeed(new Move2D(tweenObject, from, to), Vector2.Distance(from, to), tweenParam);

    /// <summary>
    /// Passing the rectangle as the last argument is what makes Move write x and y to the anchored
    /// position and z to the local position.
    /// </summary>
    public static void MoveTo(RectTransform tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) =>
        StartTimed(new Move(tweenObject.SceneObject, from, to, tweenObject), tweenParam);

    public static void MoveBy(RectTransform tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) =>
        StartAtSpeed(new Move(tweenObject.SceneObject, from, to, tweenObject), Vector3.Distance(from, to), tweenParam);

    public static void MoveTo(RectTransform tweenObject, Vector2 from, Vector2 to, TweenParam tweenParam) =>
        StartTimed(new Move2D(tweenObject.SceneObject, from, to, tweenObject), tweenParam);

    public static void MoveBy(RectTransform tweenObject, Vector2 from, Vector2 to, TweenParam tweenParam) =>
        StartAtSpeed(new Move2D(tweenObject.SceneObject, from, to, tweenObject), Vector2.Distance(from, to), tweenParam);

    public static void MoveLocalTo(SceneObject tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) =>
        StartTimed(new MoveLocal(tweenObject, from, to), tweenParam);

    public static void MoveLocalBy(SceneObject tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) =>
        StartAtSpeed(new MoveLocal(tweenObject, from, to), Vector3.Distance(from, to), tweenParam);

    public static void MoveLocalTo(SceneObject tweenObject, Vector2 from, Vector2 to, TweenParam tweenParam) =>
        StartTimed(new MoveLocal2D(tweenObject, from, to), tweenParam);

    public static void MoveLocalBy(SceneObject tweenObject, Vector2 from, Vector2 to, TweenParam tweenParam) =>
        StartAtSpeed(new MoveLocal2D(tweenObject, from, to), Vector2.Distance(from, to), tweenParam);

    public static void ScaleTo(SceneObject tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) =>
        StartTimed(new Scale(tweenObject, from, to), tweenParam);

    /// <summary>
    /// The speed applies to the distance between the scale vectors, not to each axis: growing from
    /// 1 to 2 on all three axes covers about 1.73 units.
    /// </summary>
    public static void ScaleBy(SceneObject tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) =>
        StartAtSpeed(new Scale(tweenObject, from, to), Vector3.Distance(from, to), tweenParam);

    public static void ScaleTo(SceneObject tweenObject, Vector2 from, Vector2 to, TweenParam tweenParam) =>
        StartTimed(new Scale2D(tweenObject, from, to), tweenParam);

    public static void ScaleBy(SceneObject tweenObject, Vector2 from, Vector2 to, TweenParam tweenParam) =>
        StartAtSpeed(new Scale2D(tweenObject, from, to), Vector2.Distance(from, to), tweenParam);

    public static void RotateTo(SceneObject tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) =>
        StartTimed(new Rotate(tweenObject, from, to), tweenParam);

    /// <summary>
    /// The speed is in degrees a second over the plain difference of the angles: from 0 to 350
    /// about one axis counts as 350 degrees, not 10.
    /// </summary>
    public static void RotateBy(SceneObject tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) =>
        StartAtSpeed(new Rotate(tweenObject, from, to), Vector3.Distance(from, to), tweenParam);

    public static void RotateLocalTo(SceneObject tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) =>
        StartTimed(new RotateLocal(tweenObject, from, to), tweenParam);

    public static void RotateLocalBy(SceneObject tweenObject, Vector3 from, Vector3 to, TweenParam tweenParam) =>
        StartAtSpeed(new RotateLocal(tweenObject, from, to), Vector3.Distance(from, to), tweenParam);

    /// <summary>
    /// The tweener reads its rest position as it is built here, so call this while the object is at
    /// rest. Stopping the shake early leaves the object at its last offset.
    /// </summary>
    public static void Shake(
        SceneObject tweenObject, float duration, float shakeAmount, OnAnimationCompleteCallback? callback) =>
        StartPlain(new Shake(tweenObject, shakeAmount), 1 / duration, callback);

    public static void Shake2D(
        SceneObject tweenObject, float duration, float shakeAmount, OnAnimationCompleteCallback? callback) =>
        StartPlain(new Shake2D(tweenObject, shakeAmount), 1 / duration, callback);

    /// <summary>
    /// A duration needs no distance: 4 seconds give a rate of 0.25.
    /// </summary>
    private static void StartTimed(Tweener tweener, TweenParam tweenParam) =>
        SetTweenParam(tweener, 1 / tweenParam._DurationOrSpeed, tweenParam);

    /// <summary>
    /// The distance must be measured between the same two values that the tweener was given, or the
    /// speed will not hold.
    /// </summary>
    private static void StartAtSpeed(Tweener tweener, float distance, TweenParam tweenParam) =>
        SetTweenParam(tweener, Rate(distance, tweenParam._DurationOrSpeed, isTimeDependent: false), tweenParam);
}
