/*
 * Plays rounds from start to finish and checks what the host is told, when it is told, and what
 * the HUD shows meanwhile. Tests usually reach the feeding state with StartFeeding, go on with
 * Feed and Photograph, and then press buttons or call the game's states directly to reach a
 * particular case. Durations are measured as differences of Game.GameTime, which stands still
 * during the host's pause, while Run and the waits go by frames.
 */
namespace WildQuarters.ArPhoto.Tests;

public sealed class RoundTests : PhotoTest
{
    [Fact]
    public void AWinIsReportedOnceWhateverIsPressedAndTheHostCanRestartLeaveAndComeBack()
    {
        StartFeeding();
        Feed();
        Photograph();
        // Pressed between the photo and the end of the round, when none of them may add a word or
        // change the outcome.
        Array.ForEach(["Mode2", "Mode1", "BtnBack"], Click);
        AwaitWord("won");
        // The whole list is compared, so a second "won" or a stray "lost" would fail here.
        Assert.Equal(["loaded", "GameStarted", "GameStarted", "GameSucceeded", "won"], Told);
        Assert.IsType<RenderTexture>(Hud.ResultPhoto.Material.MainTexture);

        AnimalControl first = Animal;
        Run(1);
        GameAPI.RestartARGame(rescanFloor: true);
        Run(1);
        // The variable still holds a reference, so this is true only through the engine's own
        // equality, which treats a destroyed object as null. Assert.Null would look at the
        // reference and fail.
        Assert.True(first == null);
        Assert.Equal((1, 1), (Game.TimeScale, Animal.RawAnimator!.Speed));
        Feed();

        GameAPI.DestroyARGame();
        AwaitWord("destroyed");
        // Inactive objects are searched too, so anything the round leaves hidden in the scene
        // would show up by name.
        Assert.Equal(["UtilityDummy"], SceneObject.FindComponents<Transform>(includeInactive: true).Select(left => left.Name));
        StartFeeding();
        Feed();
    }

    [Fact]
    public void APhotoIsReportedAtOnceCheeredHalfASecondLaterAndTheRoundEndsTwoAndAHalfSecondsAfterThat()
    {
        StartFeeding();
        Feed();
        // Stays null until the event comes, so reading its value below also fails the test if the
        // cheer never happened.
        float? cheered = null;
        // This event is the cheer inside the game; the host's word of the same name comes earlier,
        // right after the photo.
        GameEventManager.Singleton.GameSucceeded += () => cheered = Game.GameTime;
        Photograph();
        float taken = Game.GameTime;
        Step();
        Assert.Equal("GameSucceeded", Told[^1]);

        AwaitWord("won");
        // The two spans add up to three seconds between the photo and "won".
        Assert.Equal(0.5f, cheered!.Value - taken, 0.05f);
        Assert.Equal(2.5f, Game.GameTime - cheered.Value, 0.05f);
        Assert.True(Hud.ResultPhotoRoot.LocalPosition.X < 0 && Hud.ResultWording.Transform.LocalPosition.X < 0);
        Assert.False(Hud.ResultCamera.Enabled);
    }

    /// <summary>The wording slides in for 0.3 s; only at rest does its glow come, growing and gone within 0.3 s more.</summary>
    [Fact]
    public void TheWordingsGlowGrowsAndFadesOnceTheWordingIsAtRest()
    {
        StartFeeding();
        Feed();
        bool cheered = false;
        GameEventManager.Singleton.GameSucceeded += () => cheered = true;
        Photograph();
        // Stepping single frames makes the start time below that of the frame in which the cheer
        // came.
        while (!cheered)
        {
            Step();
        }

        Image glow = Hud.ResultWordingEffect;
        float start = Game.GameTime;
        // The wording counts as at rest once it is less than one unit from its place.
        while (Hud.ResultWording.Transform.LocalPosition.X >= 1)
        {
            Assert.False(glow.Enabled, "The glow came while the wording was still sliding in.");
            Step();
        }

        Assert.Equal(0.3f, Game.GameTime - start, 0.05f);
        Step();
        Assert.True(glow.Enabled);
        float rested = Game.GameTime;
        float scale = glow.Transform.LocalScale.X;
        // Slightly longer than the 0.3 s the glow lasts, so its last frame is surely past.
        while (Game.GameTime < rested + 0.35f)
        {
            Step();
        }

        // Growth of 10 a second over 0.3 s makes 3, which the scale must have gained by now.
        Assert.True(glow.Transform.LocalScale.X > scale + 10 * 0.3f, $"The glow is {glow.Transform.LocalScale.X} across.");
        Assert.Equal(0, glow.Opacity, 0.02f);
    }

    [Fact]
    public void EndingTheRoundBeforeAnyPhotoTellsTheHostItWasLostAtOnce()
    {
        StartFeeding();
        GameAPI.EndARGame();
        // Two frames are all the host may have to wait; the three seconds after a photo do not
        // apply here.
        Step(2);
        Assert.Equal("lost", Told[^1]);
        Assert.DoesNotContain("GameSucceeded", Told);
    }

    [Fact]
    public void TimeRunsOutWithSixTicksAndTheBoxOffersRetryAndExitInTheHostsWords()
    {
        // Given before the game starts, so the round must pick up a text that was set while none
        // was running.
        GameAPI.SetGameText(nameof(TextCollection.MessageBoxRetryMessage), "So close!");
        StartFeeding();
        int ticks = 0;
        GameEventManager.Singleton.GameCountdown += () => ticks++;
        // The wait is as long as the round itself, since the default of 20 s would give up too
        // early.
        AwaitWord("GameFailedTimeout", Game.TimeLimit);
        Run(1);
        // The second after the timeout lets the box appear and the round slow down to a tenth of
        // its speed.
        Assert.Equal((6, "0", "So close!", 0.1f), (ticks, Hud.TimerText.Text, Hud.MessageBoxMessage.Text, Game.TimeScale));

        // The first answer retries: full speed, a fresh 90 seconds, and the round no longer over.
        Click("BtnAnswer0");
        Assert.Equal((1, "90", false), (Game.TimeScale, Hud.TimerText.Text, Game.GameOver));

        // The first timeout is already in the list and is skipped, so this waits for the retried
        // round to run out.
        AwaitWord("GameFailedTimeout", Game.TimeLimit);
        Click("BtnAnswer2");
        // The last five words cover the retry, its new start, the second timeout and the exit,
        // which reports the loss.
        Assert.Equal(["OnRetryGame", "GameStarted", "GameFailedTimeout", "OnGiveupGame", "lost"], Told[^5..]);
        Assert.False(UI.IsCanvasGroupEnabled(Hud.BaseUI));
    }

    [Fact]
    public void TheCountdownShowsThreeTwoOneGoASecondApartAndFeedingStartsAfterFiveWithTheAnimalFacingThePlayer()
    {
        Start();
        Until(() => Game.IsCountdownState());
        float begun = Game.GameTime;
        Image[] digits = [Hud.Countdown3, Hud.Countdown2, Hud.Countdown1, Hud.CountdownGo];
        List<(int Digit, float At)> shown = [];
        // Neither the animal nor the player may act while the countdown runs.
        Assert.False(Animal.Enabled || PlayerControl.Singleton.Enabled);
        // The condition doubles as a recorder: it runs once a frame and notes a digit only when it
        // differs from the last one noted.
        Until(() =>
        {
            int lit = Array.FindIndex(digits, UI.IsImageEnabled);
            if (lit >= 0 && (shown.Count == 0 || shown[^1].Digit != lit))
            {
                shown.Add((lit, Game.GameTime - begun));
            }

            return Game.IsFeedState();
        });

        Assert.Equal([0, 1, 2, 3], shown.Select(each => each.Digit));
        // Index 0 is the three, due after one second; index 3 is the "go", due after four.
        Assert.All(shown, each => Assert.Equal(each.Digit + 1, each.At, 0.05f));
        // Five seconds is the least; it can take longer, because the countdown also waits for the
        // animal to turn towards the player.
        Assert.InRange(Game.GameTime - begun, 5, 20);
        Assert.True(Animal.Enabled);
        float facing = Vector3.Angle(Animal.Transform.Forward, Utility.DirectionXZ(Animal.Transform.Position, Eye.Position));
        Assert.InRange(facing, 0, 75);
    }

    // Before any turn, the walk-in counts as done within 70 degrees of the player, give or take the threshold.
    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(74, 5, true)]
    [InlineData(76, 5, false)]
    [InlineData(72, 0, false)]
    [InlineData(180, 5, false)]
    public void TheCountdownWaitsForTheAnimalToFaceThePlayer(float awayDegrees, float threshold, bool reached)
    {
        Start();
        Until(() => Game.IsCountdownState());
        Vector3 toPlayer = Utility.DirectionXZ(Animal.Transform.Position, PlayerControl.Singleton.Transform.Position);
        // Turned by exactly the given angle from facing the player. With a threshold of 5 the
        // limit is 75, so 74 passes and 76 does not; with 0 it is 70, so 72 fails.
        Animal.Transform.Rotation = Quaternion.LookRotation(Quaternion.AngleAxis(awayDegrees, Vector3.Up) * toPlayer);
        Assert.Equal(reached, Game.CountdownState.HasTargetRotationReached(threshold));
    }

    [Fact]
    public void BackSlowsTheGameUntilNoAndLeavesUnrewardedOnYes()
    {
        StartFeeding();
        Click("BtnBack");
        Run(0.5f);
        Assert.Equal(0.1f, Game.TimeScale);
        // The third answer means no in this box and the first means yes, whereas in the timeout
        // box they stand for exit and retry.
        Click("BtnAnswer2");
        Assert.Equal(1, Game.TimeScale);

        Click("BtnBack");
        Click("BtnAnswer0");
        // Leaving by choice counts as a loss for the host, after the word that names the exit.
        Assert.Equal(["OnExitGame", "lost"], Told[^2..]);
    }

    // The round slows by two a second of real time after its delay, so 1 to 0.1 takes 0.45 s, and so does the way back.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.3f, false)]
    [InlineData(0, true)]
    public void APauseSlowsTheRoundAfterItsDelayAndTheAnimalWithIt(float delay, bool skipAnimation)
    {
        StartFeeding();
        Game.PauseGame(delay, 0.1f, skipAnimation);
        Step();
        Run(delay);
        // One frame into the slowdown the scale has dropped by two times the frame time, unless
        // the animation is skipped and it is at 0.1 already.
        float halfway = skipAnimation ? 0.1f : 1 - 2 * FrameTime;
        Assert.Equal(halfway, Game.TimeScale, 0.05f);
        if (!skipAnimation)
        {
            Run(0.4f);
            // After about 0.4 s the scale has fallen by 0.8, to roughly 0.2, so it is still on its
            // way.
            Assert.InRange(Game.TimeScale, 0.11f, 0.3f);
        }

        // Brings the slowdown to at least 0.47 s, just past the 0.45 s that 0.9 takes at two a
        // second.
        Run(0.07f);
        Assert.Equal((0.1f, 0.1f), (Game.TimeScale, Animal.RawAnimator!.Speed));

        Game.ResumeGame(skipAnimation);
        // The way back is the same 0.9, so it needs the same time; a skipped animation gets two
        // frames.
        Run(skipAnimation ? FrameTime * 2 : 0.47f);
        Assert.Equal((1f, 1f), (Game.TimeScale, Animal.RawAnimator.Speed));
    }

    // A full meter ends the round with the fleeing animal's mark at once, and its failure box three seconds later.
    [Fact]
    public void AFullMeterEndsTheRoundAndTheBoxComesThreeSecondsLater()
    {
        StartFeeding();
        // With no chance of a fight the full meter must end in flight, which makes the awaited
        // word certain.
        Animal.Settings!.FightChance = 0;
        Animal.FightFlightMind!.FightFlightMeter = 1;
        AwaitWord("GameFailedFlight", 2);
        float failed = Game.GameTime;
        Assert.True(Animal.IsExclamationActive(AnimalControl.ExclamationColour.Yellow));
        // Within returns false only if the box stayed hidden for the whole 2.8 s; the next wait
        // then allows it half a second to appear.
        Assert.False(Within(2.8f, () => UI.IsCanvasGroupEnabled(Hud.MessageBox)));
        Until(() => UI.IsCanvasGroupEnabled(Hud.MessageBox), seconds: 0.5f);
        Assert.InRange(Game.GameTime - failed, 2.8f, 3.3f);
    }

    [Fact]
    public void TheHostsPauseStopsTheClockAndTheAnimalAtOnce()
    {
        StartFeeding();
        GameAPI.PauseARGame();
        (float time, float progress) = (Game.GameTime, Animal.RawAnimator!.CurrentState().Progress);
        // Two seconds of frames pass, and neither the game's clock nor the animation may have
        // moved at all.
        Run(2);
        Assert.Equal((time, progress), (Game.GameTime, Animal.RawAnimator.CurrentState().Progress));

        GameAPI.ResumeARGame();
        // Choosing food needs working buttons, so this fails if the round does not come back to
        // life.
        TakeFood();
    }

    [Fact]
    public void BadFramingIsExplainedAndOnlyABriefSlipKeepsTheCountdown()
    {
        StartFeeding();
        Feed();
        // The limit is set to 70% of the real distance, which puts the animal too far away without
        // moving it.
        Animal.Settings!.MaxPhotoDistance = 0.7f * Vector3.Distance(Eye.Position, Animal.BodyBoundingBox!.Transform.Position);
        Click("Mode2");
        Aim();
        Assert.Equal(Game.TextCollection.PhotoModeFarWarning, Hud.PhotoModeWarningText.Text);

        Animal.Settings.MaxPhotoDistance = 20;
        // Gives the photo countdown time to start, since the next checks are about whether it
        // survives.
        Run(1);
        Assert.True(SurvivesTurningAwayFor(0.3f));
        // The slip that is forgiven ends somewhere between 0.3 s and 0.6 s.
        Assert.False(SurvivesTurningAwayFor(0.6f));

        // Swings the camera off the animal, so the frame is empty and its warning replaces the one
        // about facing.
        PushStick(new Vector2(95, 0), 1.5f);
        Assert.Equal(Game.TextCollection.PhotoModeFrameWarning, Hud.PhotoModeWarningText.Text);
    }

    // A square in the middle: its side is a share of the width on a screen at least 16:9 tall, else of the height.
    [Theory]
    [InlineData(720, 1280, 488.57f)]
    [InlineData(720, 1600, 488.57f)]
    [InlineData(720, 1000, 381.70f)]
    [InlineData(1280, 720, 274.82f)]
    public void TheCaptureFrameIsASquareSizedByTheNarrowerWayOfTheScreen(int width, int height, float side)
    {
        Screen.SetWindowSize(width, height);
        // CaptureFrame.Size is a share of the screen each way, so this gives pixels. At 720 wide
        // the side is the same for heights of 1280 and 1600, as only the width counts there; at
        // 1000 high it shrinks with the height.
        Vector2 frame = CaptureFrame.Size * Screen.Size;
        Assert.Equal((side, side), (MathF.Round(frame.X, 2), MathF.Round(frame.Y, 2)));
    }

    [Fact]
    public void ZoomingInLetsAFarAnimalCountAsNearEnough()
    {
        StartFeeding();
        Feed();
        Click("Mode2");
        Aim();
        // At 85% of the real distance the animal is just out of reach, near enough for a moderate
        // zoom to make up the difference.
        Animal.Settings!.MaxPhotoDistance = 0.85f * Vector3.Distance(Eye.Position, Animal.BodyBoundingBox!.Transform.Position);
        Run(0.7f);
        Assert.Equal((Game.TextCollection.PhotoModeFarWarning, false), (Hud.PhotoModeWarningText.Text, Game.PhotoState.PhotoStarted));

        // Neither the camera nor the animal moves, so only the zoom can clear the warning and
        // start the countdown.
        Game.PhotoState.Zoom = 0.5f;
        Run(1.5f);
        Assert.Equal(("", true), (Hud.PhotoModeWarningText.Text, Game.PhotoState.PhotoStarted));
    }

    [Fact]
    public void TheCountdownLightsOneMoreSpotEachIntervalAndThePhotoComesAfterFourSeconds()
    {
        StartFeeding();
        Feed();
        List<(float Time, int Lit)> lit = [];
        // Time and lit spots are read in the same event, so each entry describes one tick.
        GameEventManager.Singleton.PhotoCountdown +=
            () => lit.Add((Game.GameTime, Hud.PhotoModeSpots.Count(spot => spot.Enabled)));
        Photograph();

        int spots = Hud.PhotoModeSpots.Length;
        // The first spot lights at once, so the four seconds are split by one less than the number
        // of spots: five spots would light one second apart.
        float interval = 4f / (spots - 1);
        Assert.Equal([.. Enumerable.Range(1, spots)], lit.Select(tick => tick.Lit));
        Assert.All(lit, tick => Assert.Equal((tick.Lit - 1) * interval, tick.Time - lit[0].Time, 0.05f));
        Assert.InRange(Game.GameTime - lit[0].Time, 4, 4.1f);
    }

    [Fact]
    public void WhileTheAnimalIsNotEatingThePlainFrameAsksForItToBeDistracted()
    {
        StartFeeding();
        Game.PhotoState.FeedingOnly = false;
        Click("Mode2");
        Aim();
        // Switched on only after aiming, so that the missing meal is the one thing still wrong
        // with the picture.
        Game.PhotoState.FeedingOnly = true;
        Run(1);
        Assert.Equal(Game.TextCollection.PhotoModeFeedWarning, Hud.PhotoModeWarningText.Text);
        Assert.Equal(
            [true, false, false, false],
            new[] { Hud.PhotoModeNormalPanel, Hud.PhotoModePhotoPanel, Hud.PhotoModeInvalidPanel, Hud.PhotoModeAlertPanel }
                .Select(panel => panel.SceneObject.ActiveSelf));
        Assert.False(Game.PhotoState.PhotoTaken);
    }

    [Fact]
    public void FoodThatNeverLandsOrGoesEarlyDoesNotLeaveTheHandEmpty()
    {
        StartFeeding();
        FaceAnimal();
        TakeFood();
        // Throw returns the food that was just thrown, not the one that follows it in the hand.
        Throw().FP = 0;
        Step(2);
        Assert.NotNull(Game.FeedState.FoodInstance);

        // Without a floor the food has nothing to land on, so the next one must come without a
        // landing.
        Game.Floor!.SetActive(false);
        Throw();
        Until(() => Game.FeedState.FoodInstance != null);
    }

    [Fact]
    public void TheHandKeepsItsFoodForTheSameChoiceSwapsItForAnotherAndADownwardSwipeThrowsNothing()
    {
        StartFeeding();
        FeedState feeding = Game.FeedState;
        Assert.True(feeding.FoodPrefabs.Length >= 2);
        feeding.OnFoodClicked(0);
        Transform held = feeding.FoodInstance!;
        // Read now, because the swap below destroys this food.
        string number = held.Name[^1..];
        feeding.OnFoodClicked(0);
        Assert.Same(held, feeding.FoodInstance);

        feeding.OnFoodClicked(1);
        Step();
        // Destroyed, not merely put away: the engine's equality reports null although the variable
        // still holds its reference.
        Assert.True(held == null);
        Assert.Equal(number, feeding.FoodInstance!.Name[^1..]);

        // One swipe goes down and the other only sideways. Neither may lock the state or detach
        // the food from the camera.
        feeding.OnThrow(new Vector2(0.2f, -0.3f), 0.3f, -1);
        feeding.OnThrow(new Vector2(0.3f, 0), 0.3f, -1);
        Assert.Equal((false, Game.MainCamera.Transform), (feeding.Locked, feeding.FoodInstance!.Parent));

        // One past the last food is accepted as a choice, but it has no prefab, so the hand ends
        // up empty.
        feeding.OnFoodClicked(feeding.FoodPrefabs.Length);
        Assert.Equal(feeding.FoodPrefabs.Length, feeding.SelectedFoodID);
        Assert.Null(feeding.FoodInstance);
    }

    // The next food comes only while feeding, unlocked, out of move mode and before the round's end.
    [Theory]
    [InlineData("", true)]
    [InlineData("locked", false)]
    [InlineData("move", false)]
    [InlineData("ending", false)]
    public void TheNextFoodIsHandedOutOnlyWhileNothingHoldsItBack(string holdsBack, bool handedOut)
    {
        StartFeeding();
        FeedState feeding = Game.FeedState;
        feeding.RetainSelectedFood = true;
        feeding.OnFoodClicked(0);
        // Empties the hand while the choice stays selected, which is the situation
        // RespawnSelectedFood deals with.
        feeding.RemoveFoodInstance();
        Step();
        feeding.Locked = holdsBack == "locked";
        // The centre button tells move mode from feed mode, so it is set in each case and the rows
        // differ only in what holds the food back.
        Hud.SetGameModeCenterButton(holdsBack == "move" ? Hud.MoveModeButton! : Hud.FeedModeButton!);
        if (holdsBack == "ending")
        {
            Game.PendEndGame();
        }

        feeding.RespawnSelectedFood();
        Assert.Equal(handedOut, feeding.FoodInstance != null);
    }

    /// <summary>
    /// Columns are swipe length, duration, flick and expected speed. A swipe of 0.1 in 0.5 s gives
    /// 1.33, so a flick of 3 beats it in the third row; a duration of zero gives 20 and not a
    /// division error.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f, 0, 1.33f)]
    [InlineData(0.5f, 0.1f, 0, 5.74f)]
    [InlineData(0.1f, 0.5f, 3, 3)]
    [InlineData(0.5f, 0, 0, 20)]
    public void AThrowIsAsFastAsTheSwipeOrItsLastFlick(float length, float duration, float flick, float speed) =>
        Assert.Equal(speed, FeedState.ThrowSpeed(length, duration, flick), 0.01f);

    /// <summary>The food zone here runs from 2 m to 4 m; the spawn distance is the animal's own.</summary>
    [Theory]
    [InlineData("easy", -1, 20, 6.5f, true)]
    [InlineData("easy", 0, 20, 6.5f, true)]
    [InlineData("easy", 0.5f, 20, 0.5f, true)]
    [InlineData("medium", -1, 20, 10, false)]
    [InlineData("medium", -1, 10, 6.5f, false)]
    [InlineData("medium", 3, 20, 3, false)]
    [InlineData("hard", -1, 20, 20, false)]
    [InlineData("hard", 3, 20, 3, false)]
    [InlineData("no settings", -1, 20, -1, false)]
    public void DifficultySetsTheDistanceFromTheFoodZoneUnlessOneIsGiven(
        string level, float given, float spawnDistance, float distance, bool stationary)
    {
        var settings = Add<AnimalSettings>();
        (settings.FoodZoneInnerRadius, settings.FoodZoneOuterRadius, settings.SpawnDistanceFromPlayer) = (2, 4, spawnDistance);
        Transform animal = settings.Transform;
        // The last case passes an object without AnimalSettings, for which the distance comes out
        // as -1. Zero and negative distances count as not given, so the easy level falls back to
        // 6.5 for both.
        GameAPI.Difficulty difficulty = level switch
        {
            "easy" => GameAPI.Difficulty.Easy(animal, given),
            "medium" => GameAPI.Difficulty.Medium(animal, given),
            "hard" => GameAPI.Difficulty.Hard(animal, given),
            _ => GameAPI.Difficulty.Medium(new SceneObject().Transform, given),
        };
        Assert.Equal((distance, stationary), (difficulty.MaxDistanceFromPlayer, difficulty.Stationary));

        var spawned = Add<AnimalSettings>();
        // A value that no row expects, so it shows whether Apply wrote to the settings: a positive
        // distance replaces 12, and -1 leaves it.
        spawned.SpawnDistanceFromPlayer = 12;
        difficulty.DifficultyImpl.Apply(spawned.Transform);
        Assert.Equal(distance > 0 ? distance : 12, spawned.SpawnDistanceFromPlayer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheEasyAnimalStaysWhereItIs(bool easy)
    {
        StartFeeding(easy: easy);
        // Stationary is read from the animal in the running round, so this covers the whole way
        // from the chosen difficulty to its mind.
        Assert.Equal(easy, Animal.GetComponentInChildren<IdleMind>()!.Stationary);
    }

    /// <summary>With no scene names given, each kind of handset gets its own scene, and one without AR the 3D scene.</summary>
    [Theory]
    [InlineData(ArDeviceKind.None, ArAvailability.Installed, "ARPhoto3D")]
    [InlineData(ArDeviceKind.Android, ArAvailability.Installed, "ARPhotoAos")]
    [InlineData(ArDeviceKind.Ios, ArAvailability.Installed, "ARPhotoIos")]
    [InlineData(ArDeviceKind.Android, ArAvailability.NotCapable, "ARPhoto3D")]
    public void TheHandsetChoosesTheScene(ArDeviceKind handset, ArAvailability availability, string scene)
    {
        (ArDevice.Current.Kind, ArDevice.Current.Availability) = (handset, availability);
        Start();
        Assert.Contains(scene, Levels.Loaded.Select(loaded => loaded.Name));
        // Exactly one of the photo scenes may be loaded, so a second one beside the right one
        // fails too.
        Assert.Single(Levels.Loaded, loaded => loaded.Name.StartsWith("ARPhoto", StringComparison.Ordinal));
    }

    /// <summary>In the 3D scene the host's animal stands its spawn distance away, on the ground, no more than 20 degrees
    /// off the way the camera looks, and turned no more than 70 degrees from facing the camera; the scene's unload
    /// is written to the log.</summary>
    [Fact]
    public void TheHostsAnimalStandsInFrontOfTheCameraFacingItRoughly()
    {
        Start();
        Transform eye = Game.MainCamera.Transform;
        Vector3 animal = Animal.Transform.Position;
        Vector3 toAnimal = Utility.DirectionXZ(eye.Position, animal);
        Assert.Equal(Animal.Settings!.SpawnDistanceFromPlayer, toAnimal.Length(), 0.01f);
        Assert.Equal(0, animal.Y, 0.01f);
        float off = Vector3.SignedAngle(eye.Forward.WithY(0), toAnimal, Vector3.Up);
        // The reversed direction points from the animal back to the camera, so zero means that it
        // faces the camera squarely.
        float turned = Vector3.SignedAngle(-toAnimal, Animal.Transform.Forward.WithY(0), Vector3.Up);
        // The offset is a whole number of degrees from -20 to 19, as the rounding check below
        // confirms; the extra hundredth absorbs float error.
        Assert.InRange(off, -20.01f, 19.01f);
        Assert.InRange(turned, -70.01f, 69.01f);
        Assert.Equal(MathF.Round(off), off, 0.05f);

        // Turned on before the game is destroyed, as the unload message is written during that.
        Utility.SetLogEnabled(true);
        GameAPI.DestroyARGame();
        AwaitWord("destroyed");
        Assert.Contains(Logged, entry => entry.Message.EndsWith(" - GameManager: Unloaded scene \"ARPhoto3D\"", StringComparison.Ordinal));
    }

    /// <summary>The later of two texts for one name wins, and the failure box's lesson label takes it at once.</summary>
    [Fact]
    public void AHostTextGivenDuringTheRoundIsLiveAtOnce()
    {
        StartFeeding();
        GameAPI.SetGameText(nameof(TextCollection.MessageBoxRetryMessage), "Nearly!");
        GameAPI.SetGameText(nameof(TextCollection.MessageBoxRetryTutorialCheckbox), "Show me");
        GameAPI.SetGameText(nameof(TextCollection.MessageBoxRetryTutorialCheckbox), "Show me how");
        // The box is not open during feeding, so its label must be looked for among inactive
        // objects as well.
        Label option = Hud.MessageBoxTutorialOption.GetComponentInChildren<Label>(includeInactive: true)!;
        // No frame has passed since the texts were set, so both must have been applied inside the
        // calls.
        Assert.Equal(("Nearly!", "Show me how"), (Game.TextCollection.MessageBoxRetryMessage, option.Text));
    }

    [Fact]
    public void AHostTextReplacesOnlyTheFieldOfExactlyThatName()
    {
        var texts = Add<TextCollection>();
        bool[] taken =
        [
            texts.SetValue("messageboxretrymessage", "lower case"), texts.SetValue("NoSuchText", "unknown"),
            texts.SetValue(nameof(TextCollection.MessageBoxRetryMessage), "So close!"),
        ];
        Assert.Equal([false, false, true], taken);
        Assert.Equal("So close!", texts.MessageBoxRetryMessage);
    }

    private bool SurvivesTurningAwayFor(float seconds)
    {
        // Turning on the spot keeps the animal in the frame, so only its facing is wrong.
        Animal.Transform.Rotate(Vector3.Up, 180);
        Run(seconds);
        // Read while the animal is still turned away; the warning must be empty if the countdown
        // goes on and name the facing if it was dropped.
        bool counting = Game.PhotoState.PhotoStarted;
        Assert.Equal(counting ? "" : Game.TextCollection.PhotoModeFaceWarning, Hud.PhotoModeWarningText.Text);
        Animal.Transform.Rotate(Vector3.Up, 180);
        // Gives the game a moment to see the animal facing the camera again, so that the next call
        // starts from good framing.
        Run(0.2f);
        return counting;
    }
}
