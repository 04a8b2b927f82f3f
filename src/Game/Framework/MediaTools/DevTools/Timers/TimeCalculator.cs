namespace Utilities.Timer;

/// <summary>Counts whole seconds down against the device's running time; its object's name is the timer's id.</summary>
public class TimeCalculator : Component
{
    public int timeInSecs;

    public Action<int, int, int, int>? updateTimeCallback;
    public Action<int, SceneObject>? timerCompletedCallback;

    public bool Start { get; set; }

    /// <summary>The running time at which the current second began.</summary>
    public double StartTime { get; set; }

    /// <summary>Seconds left.</summary>
    public double timeInterval { get; set; }

    public double currentInterval { get; set; }

    private TimeSpan Left => TimeSpan.FromSeconds(timeInterval);

    public void StartTimer(Action<int, SceneObject>? finishCallBack, Action<int, int, int, int>? runningCallback)
    {
        (timerCompletedCallback, updateTimeCallback, Start, StartTime) = (finishCallBack, runningCallback, true, GetTime());
        EvaluateTimeFinished();
    }

    /// <summary>Takes a duration without starting; answers whether there is any time in it.</summary>
    public bool IsTimerStarted(int value)
    {
        (timeInSecs, timeInterval) = (value, value);
        return value > 0;
    }

    public void Init() => StartTime = GetTime();

    public void StringToDateTime() => StartTime = GetTime();

    public double GetTime() => Time.RealNow;

    public int GetDays() => Left.Days;

    public int GetHours() => Left.Hours;

    public int GetMinutes() => Left.Minutes;

    public int GetSeconds() => Left.Seconds;

    public int GetTotalSeconds() => (int)timeInterval;

    /// <summary>The whole minutes left, as it always has been.</summary>
    public int GetTotalHours() => (int)(timeInterval / 60);

    public int GetTotalDays() => (int)(timeInterval / 1440);

    /// <summary>Takes off the whole seconds that have passed; the fraction left over is dropped.</summary>
    public void UpdateCalculations()
    {
        if (!Start)
            return;
        double elapsed = GetTime() - StartTime;
        if (timeInterval > 0 && elapsed >= 1)
        {
            timeInterval -= Math.Round(elapsed, MidpointRounding.ToEven);
            StartTime = GetTime();
            return;
        }

        EvaluateTimeFinished();
    }

    public void EvaluateTimeFinished()
    {
        if (timeInterval > 0)
            return;
        Start = false;
        if (timerCompletedCallback is { } finished)
        {
            timerCompletedCallback = null;
            finished((int)timeInterval, SceneObject);
        }
    }

    public void ReflectTimeInUI() => updateTimeCallback?.Invoke(GetDays(), GetHours(), GetMinutes(), GetSeconds());

    internal void Restart(int seconds, Action<int, SceneObject>? finishCallBack, Action<int, int, int, int>? runningCallback)
    {
        (timeInSecs, timeInterval) = (seconds, seconds);
        (updateTimeCallback, timerCompletedCallback, Start, StartTime) = (runningCallback, finishCallBack, true, GetTime());
        EvaluateTimeFinished();
    }
}
