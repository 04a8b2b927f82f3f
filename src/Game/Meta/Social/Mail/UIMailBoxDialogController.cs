/*
 * Routes clicks by widget name: the close button and the tabs go to UIMailBoxManager, which owns
 * the panels' visibility, while expanding and condensing go straight to the news row. It keeps no
 * state, but a UIMailBoxManager must be live before a click arrives.
 */
using ZUVoriv.UI;

namespace WQZoo.MailBox;

/// <summary>Takes the clicks on the mailbox's tabs and on its news rows.</summary>
public sealed class UIMailBoxDialogController : UI
{
    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        UIMailBoxManager mailBox = UIMailBoxManager.pInstance!;
        switch (widget.Name)
        {
            case "BtnClose":
                mailBox.ToggleMainMailBoxDialog(false);
                break;
            case "BtnNewsTab":
                mailBox.ShowPanel(MailBoxPanelType.News);
                break;
            case "BtnRewardsTab":
                mailBox.ShowPanel(MailBoxPanelType.Rewards);
                break;
            case "BtnBulletinTab":
                mailBox.ShowPanel(MailBoxPanelType.Bulletin);
                break;
            // The button must sit directly on a news row; under another parent the case doesn't
            // match and the click does nothing.
            case "BtnExpandNews" when widget.pParentWidget is UIMailBoxNewsItem row:
                row.ExpandNewsItem();
                break;
            case "BtnCondenseNews" when widget.pParentWidget is UIMailBoxNewsItem row:
                row.CondenseNewsItem();
                break;
        }
    }
}
