using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A closer look at one reward: its name, its count and the chance of getting it.</summary>
public sealed class UIRewardPreview : UI
{
    private Image m_Reward = null!;
    private Label m_Info = null!;
    private Label m_count = null!;
    private Label m_Chance = null!;
    private SceneObject m_ChanceObj = null!;

    /// <summary>The chance is in percent; a reward that is certain has 0.</summary>
    public void Show(string info, int count, Sprite? img, float chance)
    {
        m_Reward.Sprite = img;
        m_Info.Text = info;
        m_count.Text = Amounts.Format(count);
        m_ChanceObj.SetActive(chance > 0);
        m_Chance.Text = $"{chance}%";
        pVisible = true;
    }

    public void Exit() => pVisible = false;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);

        // Its only buttons are the one that closes it and the veil around it.
        Exit();
    }
}
