namespace ZERezedAD;

/// <summary>Zooms as the pointer is dragged sideways.</summary>
public sealed class ZoomDragEventHandler : HudHandler, IPressTarget
{
    /// <summary>The share of the whole zoom for each unit of the HUD.</summary>
    public float DragSpeed = 0.0033f;

    private PointerEvent? mPress;
    private float mPrevDragX;

    public void OnPointerDown(PointerEvent pointer)
    {
        (mPress, mPrevDragX) = (pointer, pointer.Position.X);
        Events.OnUITap();
    }

    public void OnPointerUp(PointerEvent pointer) => mPress = null;

    protected override void OnUpdate()
    {
        if (mPress is not null)
        {
            Game.PhotoState.Zoom += DragSpeed * ToHudUnits(mPress.Position.X - mPrevDragX);
            mPrevDragX = mPress.Position.X;
        }
    }
}
