namespace ZERezedAD;

/// <summary>A control that acts when it is tapped, unless the round's result is already on show. What taps it is left
/// to the subclass: a click on the control itself, or the touch area of the carousel that the control is a slot of.</summary>
public abstract class TappableHandler : HudHandler
{
    public void Tap()
    {
        if (!Game.IsShowingResult())
        {
            OnTap();
        }
    }

    protected abstract void OnTap();
}
