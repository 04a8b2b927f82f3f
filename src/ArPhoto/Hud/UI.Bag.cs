/*
 * Runs the food bag, in which three slot images stand for a ring of foods that may be longer.
 * Opening the bag deals foods to the slots round a centre one, and the update for the feed state
 * then glides the slots and gives one that wraps round its new food. Each slot's handler holds its
 * FoodID, and FoodPanelTargetFoodID is read from the centred slot, so the two follow each other.
 * Foods must have been built by SetUpCarousels before any of this runs.
 */
namespace ZERezedAD;

public sealed partial class UI
{
    private const float cEmissiveLerp = 5;

    /// <summary>The bag, and its left, centre (at x = 0) and right slots.</summary>
    public CanvasGroup FoodPanel = null!;
    public Image FoodPanelFood0 = null!;
    public Image FoodPanelFood1 = null!;
    public Image FoodPanelFood2 = null!;

    public Carousel Foods { get; private set; } = null!;

    public bool BagOpened { get; private set; }

    /// <summary>How far a finger has pulled the foods, in canvas units.</summary>
    public float FoodPanelDragOffset
    {
        get => Foods.DragOffset;
        set => Foods.DragOffset = value;
    }

    public FoodPanelFoodEventHandler FoodPanelFood0EventHandler => HandlerOf(FoodPanelFood0);

    public FoodPanelFoodEventHandler FoodPanelFood1EventHandler => HandlerOf(FoodPanelFood1);

    public FoodPanelFoodEventHandler FoodPanelFood2EventHandler => HandlerOf(FoodPanelFood2);

    /// <summary>The selected food's place in the bag.</summary>
    public int FoodPanelTargetFoodID { get; private set; }

    private static FeedState Feeding => GameManager.Singleton.FeedState;

    /// <summary>
    /// Does nothing while feeding is locked; SetBagEnabled itself makes no such check. The event
    /// goes out before BagOpened flips, so a listener that reads it still sees the old value.
    /// </summary>
    public void ToogleBag()
    {
        if (!Feeding.Locked)
        {
            Action announce =
                BagOpened ? GameEventManager.Singleton.OnFoodPanelClosed : GameEventManager.Singleton.OnFoodPanelOpened;
            announce();
            SetBagEnabled(!BagOpened);
        }
    }

    public void SetBagEnabled(bool enable)
    {
        BagOpened = enable;
        if (enable)
        {
            // Only opening deals the foods anew. Closing leaves FoodPanelTargetFoodID alone, which
            // is how FirstOffer can return to it.
            SetFoodPanelLayout(FirstOffer());
        }

        SetCanvasGroupEnabled(FoodPanel, enable);
    }

    public void ResetFoodPanelLayout() => SetFoodPanelLayout(0);

    /// <summary>
    /// Until a food has been taken in this round the bag opens on one that the animal eats, so that a child never has
    /// to page past the others to find it; after that it opens where it was left.
    /// </summary>
    private int FirstOffer() =>
        Feeding.SelectedFoodID < 0 && !Feeding.IsFavourite(FoodPanelTargetFoodID) && Feeding.FirstFavourite >= 0
            ? Feeding.FirstFavourite
            : FoodPanelTargetFoodID;

    public void SetFoodPanelLayout(int centerFoodID)
    {
        for (int slot = 0; slot < Carousel.SlotCount; slot++)
        {
            // Slot 1 is the centre: with five foods and centre 0 the slots ask for -1, 0 and 1,
            // and show 4, 0 and 1.
            ShowFood(Foods.Slots[slot], centerFoodID + slot - 1);
        }

        Foods.LayOut(1);
        // Must follow ShowFood, because the target's ID is read back from the slot.
        SetFoodPanelCenterFood(FoodPanelFood1);
    }

    public void SetFoodPanelCenterFood(Image centerFood) =>
        (Foods.Target, FoodPanelTargetFoodID) = (centerFood, HandlerOf(centerFood).FoodID);

    /// <summary>
    /// The choice moves only to a food that one of the three slots already shows; for any other it
    /// stays.
    /// </summary>
    public void SetFoodPanelNextFood(int diff)
    {
        int wanted = WrapFoodID(FoodPanelTargetFoodID + diff);
        if (Foods.Slots.FirstOrDefault(slot => HandlerOf(slot).FoodID == wanted) is { } next)
        {
            SetFoodPanelCenterFood(next);
        }
    }

    private static FoodPanelFoodEventHandler HandlerOf(Image slot) => slot.GetComponent<FoodPanelFoodEventHandler>()!;

    /// <summary>
    /// The second remainder lifts negative IDs into range: -1 of 5 gives (-1 + 5) % 5 = 4. Without
    /// foods the result is 0, which is no valid index then, so ShowFood looks at the count first.
    /// </summary>
    private static int WrapFoodID(int id) => Feeding.FoodPrefabs.Length is > 0 and int count ? (id % count + count) % count : 0;

    private static void ShowFood(Image slot, int id)
    {
        HandlerOf(slot).FoodID = WrapFoodID(id);
        slot.Enabled = Feeding.FoodPrefabs.Length > 0;
        slot.Sprite = slot.Enabled ? Feeding.FoodPrefabs[WrapFoodID(id)].GetComponent<FoodControl>()!.Icon : null;
    }

    private void UpdateFoodPanelUI()
    {
        if (mState != State.Feed)
        {
            return;
        }

        Foods.Glide();
        foreach (Image slot in Foods.Slots)
        {
            Foods.Resize(slot, mayShrinkAway: true);
            if (Foods.Wrap(slot) is not 0 and int places)
            {
                ShowFood(slot, HandlerOf(slot).FoodID + places);
            }

            // The chosen food pulses if the animal likes it; other glows die away. Capping the
            // step at 0.05 s takes off at most a quarter (0.05 * 5) per update, so a long frame
            // can't turn the glow negative.
            slot.Glow = slot == Foods.Target && Feeding.IsFavourite(FoodPanelTargetFoodID)
                ? GameClock.Pulse(GameClock.Now) * cEmissive
                : slot.Glow * (1 - MathF.Min(GameClock.Delta, 0.05f) * cEmissiveLerp);
        }
    }
}
