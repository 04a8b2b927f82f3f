using System.Collections;

namespace ZERezedAD;

/// <summary>The mode's helpers: geometry on the ground, its log, and routines that outlive its scenes.</summary>
public static partial class Utility
{
    public const float Epsilon = 0.001f;

    /// <summary>Stands for no rotation given.</summary>
    public static readonly Quaternion cZeroQuaternion = Quaternion.Zero;

    private static UtilityDummy? mDummy;
    private static bool mLogEnabled = true;

    public static Quaternion LerpShortPath(Quaternion p, Quaternion q, float t) =>
        Blend(p, Quaternion.Dot(p, q) < 0 ? -q : q, t);

    public static Quaternion LerpLongPath(Quaternion p, Quaternion q, float t) => Blend(p, Quaternion.Dot(p, q) > 0 ? -q : q, t);

    /// <summary>Seen from above; between -360 and 360.</summary>
    public static float AngleBetweenLinesInDeg(Vector3 line1Start, Vector3 line1End, Vector3 line2Start, Vector3 line2End) =>
        float.RadiansToDegrees(
            MathF.Atan2(line1End.Z - line1Start.Z, line1End.X - line1Start.X)
            - MathF.Atan2(line2End.Z - line2Start.Z, line2End.X - line2Start.X));

    public static Vector3 DirectionXZ(Vector3 start, Vector3 target) => (target - start).WithY(0);

    public static float DistanceXZ(Vector3 a, Vector3 b) => DirectionXZ(a, b).Length();

    /// <summary>Turned about the vertical by up to so many degrees either way.</summary>
    public static Vector3 TurnedAtRandom(Vector3 direction, float degrees) =>
        Quaternion.AngleAxis(Rand.Range(-degrees, degrees), Vector3.Up) * direction;

    /// <summary>Everything within a box collider's bounds, itself included. None for any other collider.</summary>
    public static List<Collider>? GetAllIntersections(Collider? collider)
    {
        if (collider is not BoxCollider)
        {
            return null;
        }

        List<Collider> found = [];
        Physics.OverlapBox(collider.Bounds, found);
        return found;
    }

    public static void SetLogEnabled(bool enable) => mLogEnabled = enable;

    public static void LogInfo(string text)
    {
        if (mLogEnabled)
        {
            Log.Info(GetDateTime() + text);
        }
    }

    public static void LogWarn(string text)
    {
        if (mLogEnabled)
        {
            Log.Warning(GetDateTime() + text);
        }
    }

    public static void LogError(string text) => Log.Error(GetDateTime() + text);

    public static string GetDateTime() => FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} - ");

    public static bool IsAnimationStateNext(AnimalAnimator animator, string stateName) =>
        animator.Animator.NextState() is { Length: > 0 } state && state.Is(stateName);

    public static bool IsAnimationStatePlayingOrExiting(AnimalAnimator animator, string stateName) =>
        animator.Animator.CurrentState() is { Length: > 0 } state && state.Is(stateName);

    public static bool IsAnimationStateActive(AnimalAnimator animator, string stateName) =>
        IsAnimationStateNext(animator, stateName) || IsAnimationStatePlayingOrExiting(animator, stateName);

    /// <summary>Sets a trigger that is taken as soon as the running transition ends, or else never.</summary>
    public static IEnumerator SetWeakAnimatorTriggerRoutine(Animator animator, string triggerName)
    {
        animator.SetTrigger(triggerName);
        while (animator.InTransition())
        {
            yield return null;
        }

        animator.Evaluate(0);
        animator.ResetTrigger(triggerName);
    }

    /// <summary>Runs a routine on a host that survives the loading and unloading of scenes.</summary>
    public static Routine StartRoutine(IEnumerator routine)
    {
        if (mDummy == null)
        {
            mDummy = new SceneObject(nameof(UtilityDummy)).AddComponent<UtilityDummy>();
            EngineObject.KeepAcrossLevels(mDummy);
        }

        return mDummy.StartRoutine(routine);
    }

    public static void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Fades a value of the owner's, in place of the context's last fade. It ends with its owner.</summary>
    public static void CrossFadeFloat(
        Component owner, float startValue, float targetValue, float transitionDuration, Action<float> setFunction,
        FloatRoutine context)
    {
        StopRoutine(context.Routine);
        context.Routine = StartRoutine(CrossFadeFloatRoutine(owner, startValue, targetValue, transitionDuration, setFunction));
        context.TargetValue = targetValue;
    }

    internal static void LogMissing<T>(SceneObject owner) =>
        LogError($"Missing \"{typeof(T).Name}\" component in \"{owner.Name}\".");

    /// <summary>The first of a kind stays the singleton until it is destroyed.</summary>
    internal static void ClaimSingleton<T>(T claimant, string name) where T : Component
    {
        if (!OneInstance<T>.TakeIfFree(claimant))
        {
            LogError($"Multiple {name} instances detected.");
        }
    }

    private static Quaternion Blend(Quaternion p, Quaternion q, float t) => (p * (1 - t) + q * t).Normalized;

    private static IEnumerator CrossFadeFloatRoutine(
        Component owner, float value, float target, float duration, Action<float> set)
    {
        const float longestStep = 0.1f;
        float speed = MathF.Abs(target - value) / duration;
        do
        {
            yield return null;
            if (owner == null)
            {
                yield break;
            }

            value = Maths.MoveTowards(value, target, speed * MathF.Min(Time.Delta, longestStep));
            set(value);
        }
        while (value != target);
    }

    /// <summary>The last fade of one value.</summary>
    public sealed class FloatRoutine
    {
        public Routine? Routine { get; set; }

        /// <summary>None before the first fade.</summary>
        public float? TargetValue { get; set; }
    }

    private sealed class UtilityDummy : Component;
}
