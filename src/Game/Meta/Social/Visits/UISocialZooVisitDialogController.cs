using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>Fetches the details of the zoo's owner for the visit's dialog.</summary>
public sealed class UISocialZooVisitDialogController : UI
{
    private UISocialVisitZooDialog m_VisitZooDialog = null!;

    public void ShowVisitZooDialog(string friendId) => m_VisitZooDialog.Fetch(friendId);

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        if (widget == _BackButton)
        {
            pVisible = false;
        }
    }
}
