/*
 * Opens one of two UIRewardsDB dialogs when a button is clicked, and stays hidden until the
 * dialog's next button brings it back.
 */
using ZUVoriv.Currency;
using ZUVoriv.UI;

namespace ZUVoriv.Reward;

/// <summary>A developer's panel that opens the reward dialog in each of its forms.</summary>
public sealed class UIRewardsTrial : UI.UI
{
    private UIRewardsDB m_MoneyDialog = null!;
    private UIRewardsDB m_RewardsDialog = null!;
    private UIWidget m_BtnWinMoney = null!;
    private UIWidget m_BtnWinRewards = null!;
    private UIWidget m_BtnLose = null!;
    private int m_Score = 500;

    protected override void OnStart()
    {
        base.OnStart();
        User.UserInfo.Init();
        Money.Init();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnWinMoney || widget == m_BtnWinRewards || widget == m_BtnLose)
        {
            // A loss is shown in the money dialog.
            Open(widget == m_BtnWinRewards ? m_RewardsDialog : m_MoneyDialog, won: widget != m_BtnLose);
        }
    }

    /// <summary>
    /// Hands itself over as the replay callback, so playing again opens the same dialog with the
    /// same score and result.
    /// </summary>
    private void Open(UIRewardsDB dialog, bool won)
    {
        pVisible = false;
        dialog.Show(m_Score, () => Open(dialog, won), () => pVisible = true, won);
    }
}
