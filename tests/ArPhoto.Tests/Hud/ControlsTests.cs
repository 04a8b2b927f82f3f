namespace WildQuarters.ArPhoto.Tests;

public sealed class ControlsTests : PhotoTest
{
    // Asked for portrait, a desktop window keeps its shape: the HUD spreads to its corners at the window's height.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void APortraitRoundFillsTheWindowWithItsButtonsInTheCorners(int width, int height)
    {
        Screen.SetWindowSize(width, height);
        Start();
        Run(1);

        float scale = height / 1280f;
        Assert.Equal((width, 0), (Screen.Width, Screen.Left));
        Assert.Equal(64 * scale, CentreOf("BtnBack").X, 1f);
        Assert.Equal(height - 60 * scale, CentreOf("BtnBack").Y, 1f);
        Assert.Equal(width / 2f, CentreOf("Mode1").X, 1f);
    }

    [Fact]
    public void TheCarouselsSnapToWhereADragEndsAndTheFoodsWrapWithoutTakingOne()
    {
        StartFeeding();
        Drag(CentreOf("Modes"), new Vector2(-190, 0), 0.5f, hold: 0.5f);
        Run(1);
        Assert.Equal((Hud.FeedModeButton, true), (Hud.GameModeTargetCenterButton, Hud.BagOpened));
        Assert.Equal(Screen.Width / 2f, CentreOf("Mode1").X, 1f);

        Drag(CentreOf("Foods") - new Vector2(100, 0), new Vector2(190, 0), 1, hold: 0.5f);
        Run(1);
        Assert.Equal((4, -1, true), (Hud.FoodPanelTargetFoodID, Game.FeedState.SelectedFoodID, Hud.BagOpened));
    }

    /// <summary>Until a food is taken in the round the bag opens on one that the animal eats; after that, where it was left.</summary>
    [Fact]
    public void TheBagOpensOnTheAnimalsFoodUntilOneIsTaken()
    {
        StartFeeding("WQZPenguinEmperor");
        Click(Hud.FeedModeButton!.Name);
        Until(() => Hud.BagOpened);
        Assert.True(Game.FeedState.IsFavourite(Hud.FoodPanelTargetFoodID), "The fish is not in the middle of the bag.");

        Click("BtnNextFood");
        int other = Hud.FoodPanelTargetFoodID;
        Click(Hud.Foods.Target!.Name);
        Until(() => !Hud.BagOpened && Game.FeedState.FoodInstance != null);
        Click(Hud.FeedModeButton!.Name);
        Until(() => Hud.BagOpened);
        Assert.Equal(other, Hud.FoodPanelTargetFoodID);
    }

    [Fact]
    public void TheStickWalksAndTurnsAndADoubleClickLooksAroundWithoutLosingTheView()
    {
        StartFeeding();
        PushStick(new Vector2(0, -55), 1);
        Assert.Equal(-0.57f, Eye.Position.Z, 0.05f);

        Run(1);
        PushStick(Vector2.Zero, 0);
        PushStick(new Vector2(75, 0), 2);
        Run(1);
        Assert.Equal(15, Eye.EulerAngles.Y, 0.5f);
        Assert.Equal(Quaternion.Identity, Eye.Root.Rotation);

        PushStick(Vector2.Zero, 0);
        PushStick(Vector2.Zero, 0);
        Run(1);
        Assert.Equal(15, Eye.Root.EulerAngles.Y, 2f);
    }

    // The pad's arrows lie on its rim, beyond the knob: a press held there without a drag walks, and in the photo aims.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void HoldingThePadsArrowsWalksAndMovesTheFrameAtEverySize(int width, int height)
    {
        Screen.SetWindowSize(width, height);
        StartFeeding();
        HoldArrow(new Vector2(0, 70), 1);
        Assert.True(Eye.Position.Z > 0.5f, $"The up arrow walked the eye to {Eye.Position.Z}.");

        Feed();
        Click(Hud.PhotoModeButton!.Name);
        float before = Eye.EulerAngles.Y;
        HoldArrow(new Vector2(70, 0), 1);
        Assert.True(Maths.DeltaAngle(before, Eye.EulerAngles.Y) > 10, $"The right arrow aimed from {before} to {Eye.EulerAngles.Y}.");
    }

    // A press held on the camera while the animal eats takes the photo mode, not the food bag that stands in the middle.
    [Fact]
    public void AHeldPressOnTheCameraButtonChoosesTheCameraNotTheBag()
    {
        StartFeeding();
        Feed();
        Until(() => Game.PhotoState.CanTakePhoto);
        Drag(CentreOf(Hud.PhotoModeButton!.Name), Vector2.Zero, 0.02f, hold: 0.6f);
        Run(0.5f);

        Assert.Equal((true, false), (Game.IsPhotoState(), Hud.BagOpened));
    }

    private void HoldArrow(Vector2 arrow, float seconds) =>
        Drag(CentreOf("Joystick") + (arrow * Hud.Canvas.ScaleFactor), Vector2.Zero, 0.02f, seconds);

    // Two taps within half a second switch the stick's mode once; a third does not switch back; a lock keeps the mode.
    [Fact]
    public void ADoubleTapSwitchesTheSticksModeOnceUnlessItIsLocked()
    {
        StartFeeding();
        var stick = Hud.Joystick.GetComponentInChildren<FirstPersonControlControlModeButton>()!;
        Assert.Equal(FirstPersonControlControlModeButton.ControlMode.Move, stick.controlMode);
        void Tap() => Drag(CentreOf(stick.Name), Vector2.Zero, 0.02f);

        Tap();
        Run(0.2f);
        Tap();
        Assert.Equal(FirstPersonControlControlModeButton.ControlMode.CameraAdjustment, stick.controlMode);
        Run(0.2f);
        Tap();
        Assert.Equal(FirstPersonControlControlModeButton.ControlMode.CameraAdjustment, stick.controlMode);

        Run(0.6f);
        Tap();
        Run(0.6f);
        Tap();
        Assert.Equal(FirstPersonControlControlModeButton.ControlMode.CameraAdjustment, stick.controlMode);

        stick.LockControlMode = true;
        Run(0.6f);
        Tap();
        Run(0.1f);
        Tap();
        Assert.Equal(FirstPersonControlControlModeButton.ControlMode.CameraAdjustment, stick.controlMode);
    }

    /// <summary>Rows: seconds the zoom button is held, and the zoom reached; it goes no further than twice.</summary>
    [Theory]
    [InlineData(1, 1.6f)]
    [InlineData(3, 2)]
    public void ZoomFollowsItsButtonAndEasesBackOnReturningToFeed(float held, float zoom)
    {
        StartFeeding();
        Game.PhotoState.FeedingOnly = false;
        Game.PhotoState.PhotoAimTimeTolerance = 0;
        Animal.Settings!.MaxPhotoDistance = 0;
        float plain = Game.MainCamera.Projection.M22;
        Click("Mode2");
        Drag(CentreOf("BtnZoomIn"), Vector2.Zero, held);
        Run(2);
        Assert.Equal(zoom, Game.MainCamera.Projection.M22 / plain, 0.03f);

        Click("Mode1");
        Run(2);
        Assert.Equal(1, Game.MainCamera.Projection.M22 / plain, 0.01f);
    }

    // A positive offset brings the left button to the middle, a negative one the right; only the centred one is large.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, 2)]
    public void TheGameModeButtonsLayOutRoundTheOneAnOffsetCentres(int places, int centred)
    {
        StartFeeding();
        Image[] buttons = [Hud.GameModeButton0, Hud.GameModeButton1, Hud.GameModeButton2];
        float spacing = Hud.GameModeButton2.RectTransform.AnchoredPosition.X - Hud.GameModeButton1.RectTransform.AnchoredPosition.X;
        float centre = Hud.GameModeButton1.RectTransform.AnchoredPosition.X - (Hud.GameModeTargetCenterButton == Hud.GameModeButton0 ? spacing : 0);

        Hud.SetGameModeButtonLayout(buttons[0], buttons[1], buttons[2], places * spacing);

        Assert.Equal(buttons[centred], Hud.GameModeTargetCenterButton);
        Assert.Equal(centre, buttons[centred].RectTransform.AnchoredPosition.X, 0.01f);
        Assert.Equal(
            [.. Enumerable.Range(0, 3).Select(i => i == centred)],
            buttons.Select(b => b.RectTransform.SizeDelta == buttons[centred].RectTransform.SizeDelta).ToArray());
        Assert.Equal(
            [Hud.GameModeButton0EventHandler, Hud.GameModeButton1EventHandler, Hud.GameModeButton2EventHandler],
            buttons.Select(b => b.GetComponent<GameModeButtonEventHandler>()!).ToArray());
    }

    // The bag shows the chosen food in the middle with its neighbours either side, wrapping round the list; a step to
    // the next food picks the slot that shows it, and a locked hand keeps the bag as it is.
    [Theory]
    [InlineData(1, 0, "0 0 0")]
    [InlineData(2, 0, "1 0 1")]
    [InlineData(3, 0, "2 0 1")]
    [InlineData(3, 2, "1 2 0")]
    [InlineData(4, 1, "0 1 2")]
    public void TheBagLaysItsFoodsOutRoundTheChosenOneAndWraps(int foods, int centre, string slots)
    {
        StartFeeding();
        Transform food = Game.FeedState.FoodPrefabs[0];
        Game.FeedState.FoodPrefabs = [.. Enumerable.Repeat(food, foods)];
        Hud.SetFoodPanelLayout(centre);
        Image[] shown = [Hud.FoodPanelFood0, Hud.FoodPanelFood1, Hud.FoodPanelFood2];
        Assert.Equal(slots, string.Join(' ', shown.Select(slot => slot.GetComponent<FoodPanelFoodEventHandler>()!.FoodID)));
        Assert.Equal((centre, Hud.FoodPanelFood1), (Hud.FoodPanelTargetFoodID, Hud.Foods.Target));

        Hud.SetFoodPanelNextFood(1);
        Assert.Equal((centre + 1) % foods, Hud.FoodPanelTargetFoodID);
        Hud.SetFoodPanelNextFood(-1);
        Assert.Equal(centre, Hud.FoodPanelTargetFoodID);

        bool open = Hud.BagOpened;
        Game.FeedState.Locked = true;
        Hud.ToogleBag();
        Assert.Equal(open, Hud.BagOpened);
        Game.FeedState.Locked = false;
        Hud.ToogleBag();
        Assert.Equal(!open, Hud.BagOpened);
    }

    /// <summary>
    /// A flick that stops before the finger lifts still throws at the speed of its last movement, and an Android handset
    /// measures that speed half as much again as other devices do.
    /// </summary>
    [Fact]
    public void AThrowKeepsTheSpeedOfItsLastMovementAndAnAndroidHandsetMakesItHalfAsMuchAgain()
    {
        StartFeeding();
        float Thrown(ArDeviceKind handset)
        {
            ArDevice.Current.Kind = handset;
            Game.FeedState.Locked = false;
            Game.FeedState.OnFoodClicked(0);
            RigidBody food = Game.FeedState.FoodInstance!.GetComponent<RigidBody>()!;
            Drag(Screen.Size * new Vector2(0.5f, 0.3f), new Vector2(0, Screen.Height * 0.3f), 0.075f, hold: 0.5f);
            Step();
            return food.Velocity.Length();
        }

        float elsewhere = Thrown(ArDeviceKind.None);
        Assert.Equal(1.5f, Thrown(ArDeviceKind.Android) / elsewhere, 0.02f);
    }

    /// <summary>A drag ends on the slot nearest the middle, or on the earlier of two that are equally near; one that
    /// cannot be chosen is passed over.</summary>
    [Theory]
    [InlineData(-50, 50, 150, true, 0)]
    [InlineData(-51, 50, 150, true, 1)]
    [InlineData(-150, -50, 50, true, 1)]
    [InlineData(100, 200, -10, true, 2)]
    [InlineData(-50, 50, 150, false, 1)]
    public void ADragEndsOnTheNearestSlotAndOnTheEarlierOfTwoEquallyNear(
        float x0, float x1, float x2, bool firstChoosable, int nearest)
    {
        Image[] slots = [.. Enumerable.Range(0, 3).Select(i => SceneObject.Create<RectTransform>($"Slot{i}").AddComponent<Image>())];
        var carousel = new Carousel(slots, UI.cFoodPanelPosLerp, UI.cFoodPanelSizeLerp);
        (slots[0].RectTransform.AnchoredPosition, slots[1].RectTransform.AnchoredPosition) = (new(x0, 0), new(x1, 0));
        slots[2].RectTransform.AnchoredPosition = new(x2, 0);
        Assert.Same(slots[nearest], carousel.Nearest(slot => firstChoosable || slot != slots[0]));
    }

    [Fact]
    public void ADragOffsetHoldsTheCentredButtonAndFoodAwayFromTheMiddle()
    {
        StartFeeding();
        Hud.SetBagEnabled(true);
        Run(1);
        float button = Hud.GameModeTargetCenterButton!.RectTransform.AnchoredPosition.X;
        float food = Hud.FoodPanelFood1.RectTransform.AnchoredPosition.X;

        // The next food grows to the middle's size as it slides there.
        Vector2 middleSize = Hud.Foods.Target!.RectTransform.SizeDelta;
        Hud.SetFoodPanelNextFood(1);
        Run(1);
        Assert.Equal(middleSize.X, Hud.Foods.Target!.RectTransform.SizeDelta.X, 1f);
        Hud.SetFoodPanelNextFood(-1);
        Run(1);

        Hud.SetUpAnimalIcon("Panda", 0);
        (Hud.GameModeDragOffset, Hud.FoodPanelDragOffset) = (40, -30);
        Run(1);

        Assert.Equal(button + 40, Hud.GameModeTargetCenterButton!.RectTransform.AnchoredPosition.X, 1f);
        Assert.Equal(food - 30, Hud.FoodPanelFood1.RectTransform.AnchoredPosition.X, 1f);
        Assert.Equal(Hud.FoodPanelTargetFoodID, Hud.FoodPanelFood1EventHandler.FoodID);
        Assert.Same(Hud.FoodPanelFood0.GetComponent<FoodPanelFoodEventHandler>(), Hud.FoodPanelFood0EventHandler);
        Assert.Same(Hud.FoodPanelFood2.GetComponent<FoodPanelFoodEventHandler>(), Hud.FoodPanelFood2EventHandler);
    }
}
