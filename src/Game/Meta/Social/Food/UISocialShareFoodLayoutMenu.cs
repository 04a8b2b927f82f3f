/*
 * Handles the clicks on the food page: the back button hides it, and a row's send button opens the
 * dialog for that friend.
 */
using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>The page on which food is sent to friends.</summary>
public sealed class UISocialShareFoodLayoutMenu : PlayerMenu
{
    protected override PlayerInfoDialogType pDialogType => PlayerInfoDialogType.ShareFood;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            pVisible = false;
        }
        else if (widget is { Name: "BtnSendFood", pParentWidget: UIShareFoodLayoutItem row })
        {
            // The row supplies the friend's name and id; the amount is read at the moment of the
            // click.
            row.SendFoodToThisFriend(UISocialManager._Instance!.pShareFoodItems);
        }
    }
}
