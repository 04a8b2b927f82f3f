using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The bubble of a wait that can be skipped: new land, a building site or an animal on its way.</summary>
public class UISegmentBubbleWidget : UIBubbleWidget
{
    private UITimerWidget m_Timer = null!;

    private Action? OnSegemntTimerComplete;

    public void Set(double totalSeconds, DateTime startTime, Action? callback)
    {
        OnSegemntTimerComplete = callback;

        // The timer reports an elapsed wait only once, but a pooled bubble serves one owner after another.
        if ((ZUVoriv.PlayFabServices.ServerTime.pCurrentTime - startTime).TotalSeconds >= totalSeconds)
        {
            m_Timer.StopProgress();
            OnTimerComplete(m_Timer);
        }
        else
        {
            m_Timer.CheckTimerCompletion(totalSeconds, startTime, OnTimerComplete);
        }
    }

    /// <summary>The timer resumes when the bubble is next used, and must not call its former owner then.</summary>
    public override void Hide()
    {
        OnSegemntTimerComplete = null;
        base.Hide();
    }

    private void OnTimerComplete(UITimerWidget timerWidget) => OnSegemntTimerComplete?.Invoke();
}
