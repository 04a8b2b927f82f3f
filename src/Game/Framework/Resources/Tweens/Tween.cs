namespace ZUVoriv.Tween;

/// <summary>
/// Starts and controls tweens. An entry ending in To takes a duration and one ending in By a speed; both run between
/// two absolute values. A new tween never replaces a running one: stop the object's tweens first.
/// </summary>
public static partial class Tween
{
    /// <summary>Drops the object's tweens where they are, without calling their callbacks.</summary>
    public static void Stop(SceneObject tweenObject)
    {
        if (TweenUpdater.pInstance != null)
        {
            TweenUpdater.pInstance.RemoveAllOf(tweenObject);
        }
    }

    public static void Pause(SceneObject tweenObject, bool state)
    {
        foreach (Tweener tweener in TweenUpdater.pTweeners)
        {
            if (ReferenceEquals(tweener.pTweenObject, tweenObject))
            {
                tweener.pState = state ? TweenState.PAUSE : TweenState.RUNNING;
            }
        }
    }

    public static void PauseAll(bool state)
    {
        if (TweenUpdater.pInstance != null)
        {
            TweenUpdater.pInstance.Enabled = !state;
        }
    }

    public static bool IsRunning(SceneObject tweenObject)
    {
        IReadOnlyList<Tweener> tweeners = TweenUpdater.pTweeners;
        for (int i = 0; i < tweeners.Count; i++)
        {
            if (tweeners[i].pState == TweenState.RUNNING && ReferenceEquals(tweeners[i].pTweenObject, tweenObject))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Calls back after a delay in game time, unless the level changes first.</summary>
    public static void Timer(float delay, OnAnimationCompleteCallback? onDelayReachesCallback) =>
        StartPlain(new Timer(), 1 / delay, onDelayReachesCallback);

    /// <summary>Plays a clip and calls back when it has played through once.</summary>
    public static void PlayAnim(SceneObject tweenObject, string name, OnAnimationCompleteCallback? onAnimationCompleteCallback)
    {
        ClipPlayer? player = tweenObject.GetComponent<ClipPlayer>();
        if (player == null)
        {
            Log.Info("Aniamtion component has not been attached to this game object: " + tweenObject.Name);
            return;
        }

        StartPlain(new AnimatoinComp(tweenObject, player, name), 0, onAnimationCompleteCallback);
    }

    public static float GetDeltaMove(float from, float to, float factor, bool isTimeDepndent) =>
        Rate(Math.Abs(to - from), factor, isTimeDepndent);

    public static float GetDeltaMove(Vector2 from, Vector2 to, float factor, bool isTimeDepndent) =>
        Rate(Vector2.Distance(from, to), factor, isTimeDepndent);

    public static float GetDeltaMove(Vector3 from, Vector3 to, float factor, bool isTimeDepndent) =>
        Rate(Vector3.Distance(from, to), factor, isTimeDepndent);

    public static float GetDeltaMove(Vector4 from, Vector4 to, float factor, bool isTimeDepndent) =>
        Rate(Vector4.Distance(from, to), factor, isTimeDepndent);

    public static void SetTweenParam(Tweener tweener, float deltaMove, TweenParam tweenParam)
    {
        tweener.SetData(
            deltaMove, tweenParam._Delay, tweenParam._LoopCount, tweenParam._PingPong, tweenParam._UseAnimationCurve,
            tweenParam._AnimationCurve, tweenParam.pCustomAnimationCurve, tweenParam.pOnTweenCompleteCallback);
        TweenUpdater.Add(tweener);
    }

    /// <summary>Progress a second, where the factor is a duration or else a speed over the distance.</summary>
    private static float Rate(float distance, float factor, bool isTimeDependent) =>
        isTimeDependent ? 1 / factor : factor / distance;

    private static void StartPlain(Tweener tweener, float deltaMove, OnAnimationCompleteCallback? callback)
    {
        tweener.SetData(deltaMove, delay: 0, loopCount: 1, pingPong: false, useAnimationCurve: false, null, null, callback);
        TweenUpdater.Add(tweener);
    }
}
