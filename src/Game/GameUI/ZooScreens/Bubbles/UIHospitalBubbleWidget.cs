using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The hospital's bubble, with a patient's picture and the time it still has to rest.</summary>
public class UIHospitalBubbleWidget : UIBubbleWidget
{
    private UITimerWidget m_TimerProgression = null!;
    private SceneObject? m_Effect;
    private SceneObject? m_ThumbPanel;

    public UITimerWidget pTimerProgression => m_TimerProgression;

    public void SetEffect(bool active) => m_Effect.SetActiveIfPresent(active);

    public void SetThumbPanel(bool active) => m_ThumbPanel.SetActiveIfPresent(active);
}
