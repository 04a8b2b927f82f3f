/*
 * Gives callers count-downs by a string id, which is also the name of the timer's object.
 * pInstance makes the manager on first use, AddTimer makes or restarts a TimeCalculator, and
 * OnUpdate drives those that are started. The instance is kept in the current World's State, not
 * in a static field.
 */
namespace Utilities.Timer;

/// <summary>Keeps named count-down timers and steps them once a frame; it and they outlive level loads.</summary>
public class DateTimeManager : Component
{
    public List<TimeCalculator> timerList = [];

    private static DateTimeManager? mInstance
    {
        get => Own.Instance;
        set => Own.Instance = value;
    }

    public static DateTimeManager pInstance
    {
        get
        {
            if (mInstance == null)
            {
                mInstance = SceneObject.Create<Transform>("DateTimeManager").AddComponent<DateTimeManager>();
                KeepAcrossLevels(mInstance.SceneObject);
            }

            return mInstance;
        }
    }

    /// <summary>Starts the timer of that id, or restarts it with the new duration and callbacks.</summary>
    public void AddTimer(
        string uniqueId, int time_value, Action<int, SceneObject>? finishCallBack, Action<int, int, int, int>? runningCallback)
    {
        // A duration below one second is ignored: no callback runs, and a timer already under that
        // id goes on unchanged.
        if (time_value < 1)
            return;
        TimeCalculator? timer = LinkWithTimer(uniqueId);
        // Noted before the next line fills timer in, so that a restarted timer is not listed
        // twice.
        bool isNew = timer == null;
        timer ??= SceneObject.Create<Transform>(uniqueId).AddComponent<TimeCalculator>();
        KeepAcrossLevels(timer.SceneObject);
        timer.Restart(time_value, finishCallBack, runningCallback);
        if (isNew)
            timerList.Add(timer);
    }

    public TimeCalculator? LinkWithTimer(string key) => timerList.Find(timer => timer != null && timer.SceneObject.Name == key);

    public void RemoveTimerObject(string key)
    {
        if (LinkWithTimer(key) is { } timer)
            RemoveTimerObject(timer);
    }

    public void RemoveTimerObject(TimeCalculator timer)
    {
        if (timerList.Remove(timer))
            Destroy(timer.SceneObject);
    }

    protected override void OnUpdate()
    {
        // Loops over a copy, since a timer's callback may add or remove timers and so change the
        // list.
        foreach (TimeCalculator timer in timerList.ToArray())
        {
            if (timer == null || !timer.Start)
                continue;
            // A late frame can overshoot: 1 second left less 2 elapsed gives -1, which is not
            // shown but still finishes below.
            if ((int)timer.timeInterval >= 0)
                timer.ReflectTimeInUI();
            timer.UpdateCalculations();
        }
    }

    protected override void OnDestroy()
    {
        // Only the registered manager clears the entry.
        if (ReferenceEquals(mInstance, this))
            mInstance = null;
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public DateTimeManager? Instance { get; set; }
    }
}
