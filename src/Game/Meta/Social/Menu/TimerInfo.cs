namespace WQZoo.Social;

/// <summary>A wait that a row shows in hours and minutes.</summary>
public sealed class TimerInfo
{
    private readonly Action<int, int> mElapseCallback;
    private int mSecondsLeft;

    public TimerInfo(int startTimeSeconds, Action<int, int> elapseCallback, Action onCompleteCallback, long instanceId)
    {
        (mElapseCallback, pOnCompleteCallback, pInstanceId) = (elapseCallback, onCompleteCallback, instanceId);
        mSecondsLeft = startTimeSeconds;
        InvokeElapseCallback();
    }

    public Action pOnCompleteCallback { get; }

    /// <summary>The id of the row that shows the wait.</summary>
    public long pInstanceId { get; }

    public bool pIsOver => mSecondsLeft <= 0;

    public void Elapse(int seconds)
    {
        mSecondsLeft = Math.Max(0, mSecondsLeft - seconds);
        InvokeElapseCallback();
    }

    private void InvokeElapseCallback() => mElapseCallback(mSecondsLeft / 3600, mSecondsLeft / 60 % 60);
}
