/*
 * Switches three optional scene objects of the bubble, one for each look, and feeds its timer.
 * Each public setter turns its argument into three flags for SetLooks, which applies them and ties
 * the highlight to the completed look. Passing true leaves just the named look on.
 */
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The commissary's bubble, which is idle, cooking or ready.</summary>
public class UICommissaryBubbleWidget : UIBubbleWidget
{
    private UITimerWidget m_TimerProgression = null!;
    private SceneObject? m_Default;
    private SceneObject? m_Running;
    private SceneObject? m_Completed;

    public UITimerWidget pTimerProgression => m_TimerProgression;

    public void SetDefault(bool active) => SetLooks(idle: active, running: !active, completed: !active);

    public void SetRunning(bool active, int total, float rate, DateTime startTime)
    {
        SetLooks(idle: !active, running: active, completed: !active);
        // No callback goes to the timer, so its end changes no look here; that takes a call to
        // SetCompleted.
        m_TimerProgression.CheckCounterCompletion(total, rate, startTime, null);
    }

    public void SetCompleted(bool active) => SetLooks(idle: !active, running: !active, completed: active);

    private void SetLooks(bool idle, bool running, bool completed)
    {
        m_Default.SetActiveIfPresent(idle);
        m_Running.SetActiveIfPresent(running);
        m_Completed.SetActiveIfPresent(completed);
        SetHighlight(completed);
    }
}
