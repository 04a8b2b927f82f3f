/*
 * Raises one of two child dialogs, the question or the acknowledgement, together with the
 * controller that holds them. Each Show method fills its dialog before making it visible, so it
 * does not appear with the values of an earlier call. The back button hides the controller itself.
 */
using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>Holds the question before a gift of food and the acknowledgement after it.</summary>
public sealed class UISocialShareFoodDialogController : UI
{
    private UIShareFoodDialog m_ShareFoodDialog = null!;
    private UIShareFoodAcknowledgeDialog m_ShareFoodAckDialog = null!;

    public void ShowShareFoodDialog(int foodItems, string friendName, string[] friendIds, bool sendFoodToAll)
    {
        m_ShareFoodDialog.SetValues(foodItems, friendName, friendIds, sendFoodToAll);
        pVisible = m_ShareFoodDialog.pVisible = true;
    }

    public void ShowShareFoodAcknowledgeDialog(int responseCode, int availableFood, string? message)
    {
        m_ShareFoodAckDialog.SetShareFoodAckInfo(responseCode, availableFood, message);
        pVisible = m_ShareFoodAckDialog.pVisible = true;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        if (widget == _BackButton)
        {
            pVisible = false;
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        // Showing and hiding both pass through here, so SortInFront is told the new state each
        // time.
        this.SortInFront(newVisible, UISocialGlobalDialogController.USER_SHAREFOOD_DIALOG_CANVAS_ORDER);
    }
}
