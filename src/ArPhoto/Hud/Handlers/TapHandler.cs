namespace ZERezedAD;

/// <summary>A control that acts when it is clicked.</summary>
public abstract class TapHandler : TappableHandler, IClickTarget
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (!pointer.IsDragging)
        {
            Tap();
        }
    }
}
