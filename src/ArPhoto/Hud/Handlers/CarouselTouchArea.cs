namespace ZERezedAD;

/// <summary>Takes every press over a carousel: a drag slides it, and a click goes to the slot under the pointer.</summary>
public abstract class CarouselTouchArea : HudHandler, IPressTarget
{
    public float DragSpeed = 1;

    private PointerEvent? mPress;
    private float mPrevDragX;
    private bool mHasMoved;
    private Image? mCurrentCenterButton;

    protected abstract Carousel Carousel { get; }

    public void OnPointerDown(PointerEvent pointer)
    {
        (mPress, mPrevDragX, mHasMoved, Carousel.DragOffset) = (pointer, pointer.Position.X, false, 0);
        mCurrentCenterButton = Carousel.Nearest(CanChoose);
    }

    // A click is told from a drag by movement and not by time, since a mouse button is often held for a while.
    public void OnPointerUp(PointerEvent pointer)
    {
        (mPress, Carousel.DragOffset) = (null, 0);
        if (mHasMoved && Carousel.Nearest(CanChoose) is { } nearest)
        {
            OnDraggedTo(nearest);
        }
        else if (!mHasMoved && Array.Find(Carousel.Slots, slot => IsUnder(slot, pointer.Position)) is { } clicked)
        {
            clicked.GetComponent<TapHandler>()!.Tap();
        }
    }

    protected virtual bool CanChoose(Image slot) => true;

    protected abstract void OnDraggedTo(Image slot);

    protected override void OnUpdate()
    {
        if (mPress is null)
        {
            return;
        }

        mHasMoved |= Vector2.Distance(mPress.Position, mPress.PressPosition) >= EventSystem.Current.DragThreshold;
        Carousel.DragOffset += DragSpeed * ToHudUnits(mPress.Position.X - mPrevDragX);
        mPrevDragX = mPress.Position.X;
        if (Carousel.Nearest(CanChoose) is { } nearest && nearest != mCurrentCenterButton)
        {
            mCurrentCenterButton = nearest;
            Events.OnScrollSelectionChanged();
        }
    }

    private static bool IsUnder(Image slot, Vector2 point) => slot.IsActiveAndEnabled && slot.RectTransform.ContainsScreenPoint(point);
}
