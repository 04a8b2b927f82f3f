/*
 * Turns a click on BtnClaimAll into a claim without a mail id, which the rewards controller sends
 * as a claim of everything and whose answer it handles itself.
 */
using ZUVoriv.UI;

namespace WQZoo.MailBox;

/// <summary>The bar under the rewards that claims them all.</summary>
public sealed class UIMailBoxClaimAllRewards : UI
{
    private UIMailBoxRewardsController m_RewardsController = null!;

    public void ClaimAllRewards() => m_RewardsController.Claim(mailId: null);

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        if (widget.Name == "BtnClaimAll")
        {
            ClaimAllRewards();
        }
    }
}
