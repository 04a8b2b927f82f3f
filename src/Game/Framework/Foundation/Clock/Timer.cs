namespace ZUVoriv.Core;

/// <summary>Calls a handler at a fixed interval of game time, until it is stopped or the level ends.</summary>
public class Timer(float intervalMs = 0)
{
    internal TimerData mTimerData = new() { mInterval = intervalMs };

    public Action<object>? Elapsed
    {
        get => mTimerData.mElapsed;
        set => mTimerData.mElapsed = value;
    }

    /// <summary>In milliseconds.</summary>
    public float Interval
    {
        get => mTimerData.mInterval;
        set => mTimerData.mInterval = value;
    }

    public void Start() => TimerManager.StartTimer(this);

    /// <summary>The sleeping routine keeps the old record, so a quick restart cannot wake it again.</summary>
    public void Stop()
    {
        mTimerData.mIsRunning = false;
        mTimerData = new TimerData { mInterval = Interval, mElapsed = Elapsed };
    }
}
