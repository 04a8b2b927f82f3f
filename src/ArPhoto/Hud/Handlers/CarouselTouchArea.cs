namespace ZERezedAD;

/// <summary>Slides a carousel by a drag. A click goes to the slot itself, however long the button was held.</summary>
public abstract class CarouselTouchArea : HudHandler, IPressTarget, IDragTarget
{
    public float DragSpeed = 1;

    private bool mDragging;
    private float mPrevDragX;
    private Image? mCurrentCenterButton;

    protected abstract Carousel Carousel { get; }

    public void OnPointerDown(PointerEvent pointer) =>
        (mDragging, mPrevDragX, mCurrentCenterButton) = (true, pointer.Position.X, Carousel.Nearest(CanChoose));

    public void OnDrag(PointerEvent pointer)
    {
        Carousel.DragOffset += DragSpeed * ToHudUnits(pointer.Position.X - mPrevDragX);
        mPrevDragX = pointer.Position.X;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        (mDragging, Carousel.DragOffset) = (false, 0);
        if (pointer.IsDragging && Carousel.Nearest(CanChoose) is { } nearest)
        {
            OnDraggedTo(nearest);
        }
    }

    protected virtual bool CanChoose(Image slot) => true;

    protected abstract void OnDraggedTo(Image slot);

    protected override void OnUpdate()
    {
        if (mDragging && Carousel.Nearest(CanChoose) is { } nearest && nearest != mCurrentCenterButton)
        {
            mCurrentCenterButton = nearest;
            Events.OnScrollSelectionChanged();
        }
    }
}
