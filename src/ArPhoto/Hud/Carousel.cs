namespace ZERezedAD;

/// <summary>Three pictures in a row that slide to bring one to the centre, where it is largest.</summary>
public sealed class Carousel
{
    public const int SlotCount = 3;

    private const float WrapDistance = 1.5f;

    private readonly Image[] mSlots;
    private readonly Vector2 mCenter;
    private readonly float mSpacing;
    private readonly Vector2 mActiveSize;
    private readonly Vector2 mInactiveSize;
    private readonly float mPositionLerp;
    private readonly float mSizeLerp;

    /// <summary>Takes its spacing and sizes from the slots as the designer laid them out; the slots glide to their places
    /// and grow or shrink to their sizes at the given rates per second.</summary>
    public Carousel(Image[] slots, float positionLerp, float sizeLerp)
    {
        (mSlots, mPositionLerp, mSizeLerp) = (slots, positionLerp, sizeLerp);
        mCenter = slots[1].RectTransform.AnchoredPosition;
        mSpacing = XOf(slots[2]) - mCenter.X;
        (mActiveSize, mInactiveSize) = (slots[1].RectTransform.SizeDelta, slots[0].RectTransform.SizeDelta);
    }

    public Image[] Slots => mSlots;

    /// <summary>The slot that it centres; none before the first layout.</summary>
    public Image? Target { get; set; }

    /// <summary>How far a finger has pulled the target from the centre.</summary>
    public float DragOffset { get; set; }

    /// <summary>Of two that are equally near, the earlier.</summary>
    public Image? Nearest(Func<Image, bool> eligible) => mSlots.Where(eligible).MinBy(slot => MathF.Abs(XOf(slot)));

    /// <summary>The first slot, in order, that is shown and whose box on the screen holds the point.</summary>
    public Image? SlotAt(Vector2 screenPoint) =>
        mSlots.FirstOrDefault(slot => slot.IsActiveAndEnabled && slot.RectTransform.ScreenRect.Contains(screenPoint));

    public void LayOut(int centredSlot)
    {
        Target = mSlots[centredSlot];
        for (int i = 0; i < SlotCount; i++)
        {
            mSlots[i].RectTransform.AnchoredPosition = mCenter + Vector2.UnitX * (mSpacing * (i - centredSlot));
            mSlots[i].RectTransform.SizeDelta = i == centredSlot ? mActiveSize : mInactiveSize;
        }
    }

    /// <summary>Puts the three slots at their own places moved by an offset, and centres the one the offset brings
    /// to the middle: the left slot when it is positive, the right when negative.</summary>
    public void Place(float xOffset)
    {
        for (int i = 0; i < SlotCount; i++)
        {
            mSlots[i].RectTransform.AnchoredPosition = mCenter + new Vector2(mSpacing * (i - 1) + xOffset, 0);
        }

        int centred = xOffset > 0 ? 0 : xOffset < 0 ? 2 : 1;
        for (int i = 0; i < SlotCount; i++)
        {
            mSlots[i].RectTransform.SizeDelta = i == centred ? mActiveSize : mInactiveSize;
        }

        Target = mSlots[centred];
    }

    /// <summary>The distance from one slot's place to the next.</summary>
    public float Spacing => mSpacing;

    public void Glide()
    {
        if (Target != null)
        {
            Shift((mCenter.X + DragOffset - XOf(Target)) * Maths.Clamp01(GameClock.Delta * mPositionLerp));
        }
    }

    /// <summary>Stops a row that does not wrap from being pulled more than half a place past either end.</summary>
    public void KeepEndsInReach(Image last)
    {
        Shift(MathF.Min(mCenter.X + mSpacing / 2 - XOf(mSlots[0]), 0));
        Shift(MathF.Max(mCenter.X - mSpacing / 2 - XOf(last), 0));
    }

    public void Resize(Image slot, bool mayShrinkAway)
    {
        Vector2 wanted =
            Vector2.Lerp(mActiveSize, mInactiveSize, mayShrinkAway ? PlacesOut(slot) : MathF.Min(PlacesOut(slot), 1));
        slot.RectTransform.SizeDelta = Vector2.LerpClamped(slot.RectTransform.SizeDelta, wanted, GameClock.Delta * mSizeLerp);
    }

    /// <summary>Fades a leaving slot and brings it round to the other end. Returns the places it jumped right.</summary>
    public int Wrap(Image slot)
    {
        slot.Color.A = Maths.InverseLerp(WrapDistance, 1, PlacesOut(slot));
        int places = PlacesOut(slot) > WrapDistance ? -SlotCount * MathF.Sign(XOf(slot)) : 0;
        slot.RectTransform.AnchoredPosition += Vector2.UnitX * (places * mSpacing);
        DragOffset += slot == Target ? places * mSpacing : 0;
        return places;
    }

    private static float XOf(Image slot) => slot.RectTransform.AnchoredPosition.X;

    private float PlacesOut(Image slot) => MathF.Abs(XOf(slot) / mSpacing);

    private void Shift(float distance)
    {
        foreach (Image slot in mSlots)
        {
            slot.RectTransform.AnchoredPosition += Vector2.UnitX * distance;
        }
    }
}
