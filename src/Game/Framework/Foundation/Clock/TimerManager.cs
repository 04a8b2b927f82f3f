using System.Collections;

namespace ZUVoriv.Core;

/// <summary>Hosts the routines of the current level's timers.</summary>
public class TimerManager : Component
{
    private static TimerManager? mInstance => OneInstance<TimerManager>.Current;

    private readonly HashSet<TimerData> mHosted = [];

    public static void StartTimer(Timer timer)
    {
        TimerManager host = mInstance != null ? mInstance : new SceneObject("TimerManager").AddComponent<TimerManager>();
        OneInstance<TimerManager>.Take(host);
        if (!timer.mTimerData.mIsRunning)
            host.StartRoutine(host.Tick(timer.mTimerData));
    }

    protected override void OnCreate() => OneInstance<TimerManager>.Take(this);

    /// <summary>The routines end with their host, so their timers must be free to start again in the next level.</summary>
    protected override void OnDestroy()
    {
        foreach (TimerData data in mHosted)
            data.mIsRunning = false;
    }

    private IEnumerator Tick(TimerData data)
    {
        data.mIsRunning = true;
        mHosted.Add(data);
        while (data.mIsRunning)
        {
            yield return Wait.Seconds(data.mInterval / 1000f);
            if (data.mIsRunning)
                data.mElapsed?.Invoke(data);
        }
        mHosted.Remove(data);
    }
}
