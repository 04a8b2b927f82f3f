using ZUVoriv.Events;

namespace ZUVoriv.Timer;

/// <summary>A stopwatch that does not count the time the application spends out of focus.</summary>
public sealed class TimerHandler : IDisposable
{
    private float? mCounted;
    private float? mRunningSince;
    private bool mIsInRunningState;

    public TimerHandler() => EventManager._AppFocus += OnAppFocus;

    /// <summary>Whole seconds counted, or -1 before the first start. Reading it stops the watch.</summary>
    public int ElapsedTime
    {
        get
        {
            Stop();
            return (int)(mCounted ?? -1);
        }
    }

    public bool IsRunning() => mRunningSince.HasValue;

    public void Start(bool reset)
    {
        if (reset)
            Reset();
        mCounted ??= 0;
        mRunningSince ??= Time.RealNow;
    }

    public void Stop()
    {
        mCounted += Time.RealNow - mRunningSince ?? 0;
        mRunningSince = null;
        mIsInRunningState = false;
    }

    public void Reset()
    {
        Stop();
        if (mCounted.HasValue)
            mCounted = 0;
    }

    public void Dispose() => EventManager._AppFocus -= OnAppFocus;

    // Minimising reports the loss twice (focus, then pause): the second must not forget that the watch was running.
    private void OnAppFocus(bool hasFocus)
    {
        if (!hasFocus && IsRunning())
        {
            Stop();
            mIsInRunningState = true;
        }
        else if (hasFocus && mIsInRunningState)
        {
            Start(reset: false);
        }
    }
}
