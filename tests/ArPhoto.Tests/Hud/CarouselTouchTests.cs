namespace WildQuarters.ArPhoto.Tests;

public sealed class CarouselTouchTests : PhotoTest
{
    /// <summary>
    /// The walking round opens with moving in the middle, feeding to its right and the photo beyond. A press that stays
    /// where it came down is a tap on the button under the finger, however long it is held: a child holding the camera a
    /// moment gets the camera, not the bag. A press held longer than a fifth of a second that moves is a drag, and
    /// chooses the button that it leaves in the middle.
    /// </summary>
    [Theory]
    [InlineData("Mode1", 0.05f, 0, "feed", true)]
    [InlineData("Mode1", 0.15f, 0, "feed", true)]
    [InlineData("Mode1", 0.25f, 0, "feed", true)]
    [InlineData("Mode2", 0.05f, 0, "photo", false)]
    [InlineData("Mode2", 0.3f, 0, "photo", false)]
    [InlineData("Mode0", 0.3f, 0, "move", false)]
    [InlineData("Mode1", 0.3f, 20, "move", false)]
    [InlineData("Mode2", 0.3f, 20, "move", false)]
    public void AQuickTapChoosesTheModeUnderTheFingerAndALongerPressTheOneInTheMiddle(
        string pressed, float seconds, float moved, string chosen, bool bagOpen)
    {
        StartFeeding();
        Game.PhotoState.FeedingOnly = false;
        Assert.Same(Hud.MoveModeButton, Hud.GameModeTargetCenterButton);

        if (moved > 0)
        {
            Drag(CentreOf(pressed), new Vector2(moved * Hud.Canvas.ScaleFactor, 0), seconds);
            Run(1);
        }
        else
        {
            Press(pressed, seconds);
        }

        Image? expected = chosen switch
        {
            "feed" => Hud.FeedModeButton,
            "photo" => Hud.PhotoModeButton,
            _ => Hud.MoveModeButton,
        };
        Assert.Equal(
            (expected, chosen == "photo", bagOpen),
            (Hud.GameModeTargetCenterButton, Game.IsPhotoState(), Hud.BagOpened));
    }

    /// <summary>
    /// In the open bag a quick tap takes the food under the finger; a press held longer only keeps the middle food
    /// chosen, takes nothing and leaves the bag open.
    /// </summary>
    [Theory]
    [InlineData("Food0", 0.05f, true)]
    [InlineData("Food2", 0.15f, true)]
    [InlineData("Food2", 0.25f, false)]
    [InlineData("Food0", 0.6f, false)]
    public void OnlyAQuickTapInTheBagTakesTheFoodUnderTheFinger(string pressed, float seconds, bool taken)
    {
        StartFeeding();
        Click(Hud.FeedModeButton!.Name);
        Run(1);
        var slot = SceneObject.Find(pressed)!.GetComponent<FoodPanelFoodEventHandler>()!;
        int middle = Hud.FoodPanelTargetFoodID;
        Assert.NotEqual(middle, slot.FoodID);

        Press(pressed, seconds);

        Assert.Equal(
            (taken ? slot.FoodID : -1, taken ? slot.FoodID : middle, !taken),
            (Game.FeedState.SelectedFoodID, Hud.FoodPanelTargetFoodID, Hud.BagOpened));
        Assert.Equal(taken, Game.FeedState.FoodInstance != null);
    }

    /// <summary>Where slots overlap, the earlier takes the tap; a hidden slot takes none.</summary>
    [Theory]
    [InlineData(-60, false, 0)]
    [InlineData(-30, false, 0)]
    [InlineData(-30, true, 1)]
    [InlineData(-60, true, -1)]
    [InlineData(30, false, 1)]
    [InlineData(90, false, 2)]
    [InlineData(120, false, -1)]
    public void ATapGoesToTheFirstShownSlotWhoseBoxHoldsIt(float x, bool firstHidden, int slot)
    {
        Image[] slots = [.. Enumerable.Range(0, 3).Select(i => SceneObject.Create<RectTransform>($"Slot{i}").AddComponent<Image>())];
        for (int i = 0; i < slots.Length; i++)
        {
            (slots[i].RectTransform.AnchoredPosition, slots[i].RectTransform.SizeDelta) = (new(i * 50 - 50, 0), new(100, 100));
        }

        var carousel = new Carousel(slots, UI.cGameModePosLerp, UI.cGameModeSizeLerp);
        slots[0].SceneObject.SetActive(!firstHidden);

        Assert.Equal(slot, Array.IndexOf(slots, carousel.SlotAt(slots[1].RectTransform.ScreenRect.Center + new Vector2(x, 0))));
    }

    /// <summary>Holds the pointer still on a control for so long, in the round's time, and lets go.</summary>
    private void Press(string name, float seconds)
    {
        Handheld.Current.MovePointer(CentreOf(name));
        Handheld.Current.PressPointer();
        Step();
        Run(seconds - FrameTime);
        Handheld.Current.ReleasePointer();
        Step();
        Run(1);
    }
}
