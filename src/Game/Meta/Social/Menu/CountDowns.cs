using System.Collections;

namespace WQZoo.Social;

/// <summary>The waits on the friends' rows, at most one to a row, which all tick together once a minute.</summary>
public sealed class CountDowns
{
    private const int TickSeconds = 60;

    private readonly Dictionary<long, TimerInfo> mTimeElementSet = [];

    public void AddTimeElement(TimerInfo timerInfo) => mTimeElementSet[timerInfo.pInstanceId] = timerInfo;

    public void Clear() => mTimeElementSet.Clear();

    public IEnumerator UpdateTimerRoutine()
    {
        while (true)
        {
            Tick();
            yield return Wait.RealSeconds(TickSeconds);
        }
    }

    private void Tick()
    {
        foreach (TimerInfo timer in mTimeElementSet.Values.ToList())
        {
            timer.Elapse(TickSeconds);
            if (timer.pIsOver)
            {
                mTimeElementSet.Remove(timer.pInstanceId);
                timer.pOnCompleteCallback();
            }
        }
    }
}
