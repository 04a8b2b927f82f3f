namespace ZERezedAD;

/// <summary>Zooms for as long as it is held.</summary>
public abstract class ZoomButtonHandler(float direction) : HudHandler, IPressTarget
{
    public void OnPointerDown(PointerEvent pointer)
    {
        Game.PhotoState.ZoomDir = direction;
        Events.OnUITap();
    }

    public void OnPointerUp(PointerEvent pointer) => Game.PhotoState.ZoomDir = 0;
}
