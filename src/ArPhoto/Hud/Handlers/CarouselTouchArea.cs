namespace ZERezedAD;

/// <summary>
/// Slides a carousel with the finger, and decides which slot a press was for. A quick tap goes to the slot under the
/// finger; a press held longer is a drag, which settles on the slot that it leaves nearest the middle, unless the
/// carousel takes a press that stays where it came down for a tap however long it is held.
/// </summary>
public abstract class CarouselTouchArea : HudHandler, IPressTarget, IClickTarget
{
    /// <summary>A press shorter than this, in the round's time, is a tap.</summary>
    public const float cClickTimeThreshold = 0.2f;

    public float DragSpeed = 1;

    /// <summary>How far, in the HUD's units, a press may wander and still be a tap.</summary>
    public float TapSlop = 12;

    private bool mDragging;
    private Vector3 mPrevDragPosition;
    private float mDragStartTime = -1;
    private Image? mCurrentCenterButton;
    private PointerEvent? mPointer;

    /// <summary>How far the last press has moved along the carousel, in the HUD's units.</summary>
    private float mMoved;

    protected abstract Carousel Carousel { get; }

    /// <summary>Whether the last press has been held long enough not to be a tap, and, where that counts, moved.</summary>
    private bool WasHeld =>
        Game.GameTime - mDragStartTime >= cClickTimeThreshold && (!StillPressIsTap || mMoved > TapSlop);

    /// <summary>A press that stays where it came down is a tap, however long it is held.</summary>
    protected virtual bool StillPressIsTap => false;

    public void OnPointerDown(PointerEvent pointer)
    {
        Carousel.DragOffset = 0;
        (mPointer, mPrevDragPosition, mDragging) = (pointer, new Vector3(pointer.Position, 0), true);
        (mDragStartTime, mMoved) = (Game.GameTime, 0);
        mCurrentCenterButton = Carousel.Nearest(CanChoose);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        OnReleased(WasHeld);
        Carousel.DragOffset = 0;
        (mPointer, mDragging, mCurrentCenterButton) = (null, false, null);
    }

    /// <summary>The first slot, in order, whose place on the screen holds the tap, takes it.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (!WasHeld && Carousel.SlotAt(pointer.Position) is { } slot)
        {
            slot.GetComponent<TappableHandler>()!.Tap();
        }
    }

    /// <summary>Whether a drag may settle on the slot.</summary>
    protected virtual bool CanChoose(Image slot) => true;

    /// <summary>What the end of a press does, before any tap, with the slot nearest the middle.</summary>
    protected abstract void OnReleased(bool held);

    protected Image? NearestSlot => Carousel.Nearest(CanChoose);

    protected override void OnUpdate()
    {
        if (!mDragging || mPointer is null)
        {
            return;
        }

        float dx = mPointer.Position.X - mPrevDragPosition.X;
        mPrevDragPosition = new Vector3(mPointer.Position, 0);
        mMoved += MathF.Abs(ToHudUnits(dx));
        Carousel.DragOffset += DragSpeed * ToHudUnits(dx);
        if (NearestSlot is { } nearest && nearest != mCurrentCenterButton)
        {
            mCurrentCenterButton = nearest;
            Events.OnScrollSelectionChanged();
        }
    }
}
