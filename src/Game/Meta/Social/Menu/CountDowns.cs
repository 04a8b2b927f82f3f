using System.Collections;

namespace WQZoo.Social;

/// <summary>The waits on the friends' rows, at most one to a row, which all tick together once a minute.</summary>
public sealed class CountDowns
{
    private const int TickSeconds = 60;

    private readonly HashSet<TimerInfo> mTimeElementSet = new(new TimerInfoComparer());

    public int pCount => mTimeElementSet.Count;

    /// <summary>Registers a wait, in place of the one its row had.</summary>
    public void AddTimeElement(TimerInfo timerInfo)
    {
        mTimeElementSet.Remove(timerInfo);
        mTimeElementSet.Add(timerInfo);
    }

    public void Clear() => mTimeElementSet.Clear();

    public IEnumerator UpdateTimerRoutine()
    {
        while (true)
        {
            Tick();
            yield return Wait.RealSeconds(TickSeconds);
        }
    }

    // A row that cannot show its wait keeps the others ticking: the failure is logged and the minute goes on.
    private void Tick()
    {
        foreach (TimerInfo timer in mTimeElementSet.ToList())
        {
            try
            {
                timer.Elapse(TickSeconds);
                if (timer.pIsOver)
                {
                    mTimeElementSet.Remove(timer);
                    timer.pOnCompleteCallback();
                }
            }
            catch (Exception error)
            {
                Log.Warning($"The wait on {timer._Description} could not be shown: {error.Message}");
            }
        }
    }
}
