namespace WildQuarters.ArPhoto.Tests;

public sealed class CarouselLayoutTests : PhotoTest
{
    /// <summary>
    /// Which mode each button shows, and which is brought to the middle, for each state of the round. A row that wraps
    /// round keeps its middle button centred; a fixed row slides instead. In the walking round the stick shows exactly
    /// while moving is centred.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Photo", false, "feed photo feed", 1)]
    [InlineData(true, false, "Photo", false, "feed photo move", 1)]
    [InlineData(true, true, "Feed", false, "photo feed photo", 1)]
    [InlineData(true, false, "Feed", true, "move feed photo", 1)]
    [InlineData(true, false, "Feed", false, "photo move feed", 1)]
    [InlineData(false, true, "Photo", false, "feed photo -", 1)]
    [InlineData(false, false, "Photo", false, "move feed photo", 2)]
    [InlineData(false, true, "Feed", false, "feed photo -", 0)]
    [InlineData(false, false, "Feed", true, "move feed photo", 1)]
    [InlineData(false, false, "Feed", false, "move feed photo", 0)]
    public void EachStateGivesTheButtonsTheirModesAndCentresItsOwn(
        bool looping, bool ar, string state, bool bagOpen, string modes, int centred)
    {
        StartFeeding();
        Hud.GameModeLooping = looping;
        Hud.SetARMode(ar, skipAnimation: true);
        Hud.SetBagEnabled(bagOpen);

        Hud.ResetGameModeButtonLayout(Enum.Parse<UI.State>(state));

        Image[] buttons = [Hud.GameModeButton0, Hud.GameModeButton1, Hud.GameModeButton2];
        Assert.Equal(modes, string.Join(' ', buttons.Select(ModeOf)));
        Assert.Same(buttons[centred], Hud.GameModeTargetCenterButton);
        Assert.Equal(0, buttons[centred].RectTransform.AnchoredPosition.X, 0.01f);
        if (!ar && state == "Feed")
        {
            Assert.Equal(Hud.IsMoveMode, Hud.Joystick.SceneObject.ActiveSelf);
        }
    }

    /// <summary>A row that does not wrap can be pulled no more than half a place past its last shown button.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFixedRowStopsHalfAPlacePastItsLastButton(bool ar)
    {
        StartFeeding();
        Hud.SetARMode(ar, skipAnimation: true);
        Hud.ResetGameModeButtonLayout(UI.State.Feed);
        Run(1);
        float centre = Hud.GameModeTargetCenterButton!.RectTransform.AnchoredPosition.X;
        Image last = ar ? Hud.GameModeButton1 : Hud.GameModeButton2;

        Hud.GameModeDragOffset = -10 * Hud.GameModes.Spacing;
        Run(2);
        Assert.Equal(centre - (Hud.GameModes.Spacing / 2), last.RectTransform.AnchoredPosition.X, 1f);

        Hud.GameModeDragOffset = 10 * Hud.GameModes.Spacing;
        Run(2);
        Assert.Equal(centre + (Hud.GameModes.Spacing / 2), Hud.GameModeButton0.RectTransform.AnchoredPosition.X, 1f);
    }

    /// <summary>The photo button is grey and dark while no photo can be taken, and pulses once one can, except in the
    /// photo mode itself.</summary>
    [Fact]
    public void ThePhotoButtonIsGreyUntilAPhotoCanBeTakenAndThenPulses()
    {
        StartFeeding();
        Image photo = Hud.PhotoModeButton!;
        Game.PhotoState.FeedingOnly = true;
        Run(0.5f);
        Assert.Equal((0.5f, 0f), (photo.Color.R, photo.Glow));

        Game.PhotoState.FeedingOnly = false;
        float brightest = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            Step();
            Assert.Equal(1, photo.Color.R);
            Assert.Equal(0.5f * (0.5f + (0.5f * MathF.Sin(Game.GameTime * 5))), photo.Glow, 0.03f);
            brightest = MathF.Max(brightest, photo.Glow);
        }

        Assert.True(brightest > 0.4f);
        Click(photo.Name);
        Until(() => Game.IsPhotoState());
        Run(0.5f);
        Assert.Equal(0, photo.Glow);
    }

    /// <summary>
    /// A food pulled more than a place and a half to the left comes back on the right showing the food three further on,
    /// without changing the choice; the chosen food pulses only while the animal eats it, and fades out otherwise.
    /// </summary>
    [Fact]
    public void TheBagWrapsItsFoodsRoundAndMakesOnlyAFoodTheAnimalEatsGlow()
    {
        StartFeeding();
        Game.FeedState.FoodPrefabs = Game.FeedState.FoodPrefabs[..5];
        Hud.SetBagEnabled(true);
        Run(1);
        int foods = Game.FeedState.FoodPrefabs.Length;
        int chosen = Hud.FoodPanelTargetFoodID;
        (int left, int middle) = (Hud.FoodPanelFood0EventHandler.FoodID, Hud.FoodPanelFood1EventHandler.FoodID);

        Hud.FoodPanelDragOffset = -1.7f * Hud.Foods.Spacing;
        Run(1);
        Assert.Equal(((left + 3) % foods, (middle + 3) % foods), (Hud.FoodPanelFood0EventHandler.FoodID, Hud.FoodPanelFood1EventHandler.FoodID));
        Assert.True(Hud.FoodPanelFood0.RectTransform.AnchoredPosition.X > 0);
        Assert.Equal(chosen, Hud.FoodPanelTargetFoodID);
        Hud.FoodPanelDragOffset = 0;

        int eaten = Enumerable.Range(0, foods).First(Game.FeedState.IsFavourite);
        int refused = Enumerable.Range(0, foods).First(id => !Game.FeedState.IsFavourite(id));
        Hud.SetFoodPanelLayout(eaten);
        Run(1);
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            Assert.Equal(0.5f * (0.5f + (0.5f * MathF.Sin(Game.GameTime * 5))), Hud.Foods.Target!.Glow, 0.03f);
        }

        Image glowing = Hud.Foods.Target!;
        float before = glowing.Glow;
        Hud.SetFoodPanelLayout(refused);
        Step();
        Assert.Equal(before * (1 - (FrameTime * 5)), glowing.Glow, 0.01f);
        Run(1);
        Assert.All(Hud.Foods.Slots, slot => Assert.True(slot.Glow < 0.01f));
    }

    private static string ModeOf(Image button) =>
        !button.SceneObject.ActiveSelf ? "-"
        : button.Sprite == Hud.GameModeFeed ? "feed"
        : button.Sprite == Hud.GameModePhoto ? "photo"
        : button.Sprite == Hud.GameModeMove ? "move"
        : "?";
}
