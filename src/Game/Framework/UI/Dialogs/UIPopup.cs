namespace ZUVoriv.UI;

/// <summary>A screen that is exclusive while it is shown, and that its back button hides.</summary>
public class UIPopup : UI
{
    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        ExclusiveWhile(newVisible);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            pVisible = false;
        }
    }
}
