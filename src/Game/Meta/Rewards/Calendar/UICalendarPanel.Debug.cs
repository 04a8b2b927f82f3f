namespace WQZoo.Calendar;

/// <summary>What the developer's calendar form drives: the panel redrawn from an answer it fetched itself.</summary>
public sealed partial class UICalendarPanel
{
    public void DebugReset(int level) => ResetCalendar(mShowWarning, mPointToRealDay, level);

    public void DebugUpdateTimer(int timerRemaining) => UpdateTimer(timerRemaining);

    public void DebugInit(CalendarData data, ZooPassData zooPassData) => Init(data, zooPassData);
}
