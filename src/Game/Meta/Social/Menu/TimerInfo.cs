namespace WQZoo.Social;

/// <summary>A wait that a row shows in hours and minutes.</summary>
public sealed class TimerInfo
{
    private readonly Action<int, int> mElapseCallback;
    private int mStartTimeSeconds;

    public TimerInfo(
        int startTimeSeconds, Action<int, int> elapseCallback, Action onCompleteCallback, int instanceId, string description)
    {
        (mElapseCallback, pOnCompleteCallback, _InstanceId, _Description) =
            (elapseCallback, onCompleteCallback, instanceId, description);
        mStartTimeSeconds = startTimeSeconds;
        InvokeElapseCallback();
    }

    public Action pOnCompleteCallback { get; }

    /// <summary>The engine id of the row that shows the wait; a row has at most one.</summary>
    public int _InstanceId { get; }

    /// <summary>The name of the row's scene object.</summary>
    public string _Description { get; }

    public bool pIsOver => mStartTimeSeconds <= 0;

    public void Elapse(int seconds)
    {
        mStartTimeSeconds -= seconds;
        InvokeElapseCallback();
    }

    private void InvokeElapseCallback()
    {
        int seconds = Math.Max(0, mStartTimeSeconds);
        mElapseCallback(seconds / 3600, seconds / 60 % 60);
    }
}

/// <summary>Two waits are the same when they belong to the same row.</summary>
public sealed class TimerInfoComparer : IEqualityComparer<TimerInfo>
{
    public bool Equals(TimerInfo? x, TimerInfo? y) => x is null ? y is null : y is not null && x._InstanceId == y._InstanceId;

    public int GetHashCode(TimerInfo obj) => obj._InstanceId;
}
