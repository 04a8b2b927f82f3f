namespace ZERezedAD;

/// <summary>A control that acts when it is tapped, unless the round's result is already on show.</summary>
public abstract class TapHandler : HudHandler, IClickTarget
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (!pointer.IsDragging)
        {
            Tap();
        }
    }

    public void Tap()
    {
        if (!Game.IsShowingResult())
        {
            OnTap();
        }
    }

    protected abstract void OnTap();
}
