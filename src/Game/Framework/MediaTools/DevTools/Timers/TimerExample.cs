/*
 * Shows both ways to follow a timer: the manager pushes the parts of the time left to
 * TimerRunning, while OnUpdate polls the linked TimeCalculator for the second text.
 */
using System.Globalization;
using ZUVoriv.UI;

namespace Utilities.Timer;

/// <summary>A sample of the timers: one very long count-down, shown in two texts.</summary>
public class TimerExample : Component
{
    private const string MyuniqueId = "MyuniqueId";

    public UIWidget timertxt1 = null!;
    public UIWidget timertxt2 = null!;

    public TimeCalculator? timer;

    public void TimerRunning(int days, int hh, int mm, int ss) =>
        timertxt1.pText = string.Create(CultureInfo.InvariantCulture, $"{days}d :{hh}h :{mm}m :{ss}s");

    public void OnTimeOver(int secondsLeft, SceneObject timerObject) => Log.Info("timer is Over");

    protected override void OnStart()
    {
        // The timer must be added before it can be linked. 2000000000 seconds fit in an int and
        // first show as 23148d :3h :33m :20s.
        DateTimeManager.pInstance.AddTimer(MyuniqueId, 2000000000, OnTimeOver, TimerRunning);
        timer = DateTimeManager.pInstance.LinkWithTimer(MyuniqueId);
    }

    protected override void OnUpdate()
    {
        if (timer == null)
            return;
        timertxt2.pText = string.Create(
            CultureInfo.InvariantCulture,
            $"Total Sec:{timer.GetTotalSeconds()}\nTotal days:{timer.GetDays()}\nTotal hh: {timer.GetHours()}\nTotal mm: {timer.GetMinutes()}\n{timer.GetSeconds()}\n");
    }
}
