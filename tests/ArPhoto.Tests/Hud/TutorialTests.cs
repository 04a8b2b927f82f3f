namespace WildQuarters.ArPhoto.Tests;

public sealed class TutorialTests : PhotoTest
{
    private static TextCollection Texts => Game.TextCollection;

    [Fact]
    public void TheLessonsLeadToAWinWithTheClockStoppedAndSurviveAnAlarmDuringTheCountdown()
    {
        FollowTheLessonToTheThrow();
        Assert.NotNull(SceneObject.Find("ParabolicArrow"));
        Throw();
        Read(Texts.TutorialPhotoIntro0);
        Follow(Texts.TutorialPhotoGoPhoto);
        Click("Mode2");
        Aim();
        Follow(Texts.TutorialPhotoSoon);
        Assert.Equal("90", Hud.TimerText.Text);

        PlayerControl.Singleton.OnAnimalDisturbed(Animal, 1);
        PushStick(new Vector2(100, 0), 1);
        Follow("Target is alert! Don't move.");
        Until(() => !PlayerControl.Singleton.IsAnimalAlerted(Animal));
        Until(() => Animal.Feeding);
        Aim();
        AwaitWord("won");
        Assert.False(GameApiImpl.PendingTutorial || GameApiImpl.PendingNonARTutorial);

        GameAPI.RestartARGame(rescanFloor: true);
        Run(3);
        Assert.False(TutorialManager.Singleton.IsActive || Game.InfiniteGameTime);
    }

    [Fact]
    public void RetryCanReplayTheTutorialWhichWaitsForTheStickAndOutlastsTheQuitBox()
    {
        StartFeeding();
        Game.EndGameTime = 0;
        Click("TutorialOption");
        Click("BtnAnswer0");
        Assert.Contains("OnRetryGameTutorial", Told);
        Read(Texts.TutorialJoystick);
        Click("BtnBack");
        Click("BtnAnswer2");
        Read(Texts.TutorialTimer);

        TutorialManager.Singleton.StopTutorial();
        Click("Mode1");
        TutorialManager.Singleton.StartTutorial();
        Assert.False(Within(1, () => Shows("TutorialMessage")));
        Click("Mode0");
        Read(Texts.TutorialJoystick);
    }

    [Fact]
    public void FoodTakenAwayWhileTheAnimalHeadsForItSendsTheLessonBackToTheThrow()
    {
        FollowTheLessonToTheThrow();
        Until(() => Game.FeedState.FoodInstance != null);
        AnimalControl food = Game.FeedState.FoodInstance!.GetComponent<AnimalControl>()!;
        Drag(Screen.Size * new Vector2(0.5f, 0.3f), new Vector2(0, Screen.Height * 0.4f), 0.3f);
        Until(() => Hud.TutorialInstruction.Text == Texts.TutorialFeedThrowSucceed
            && Animal.ActiveCommand?.Intention?.Mind is FeedMind && !Animal.Feeding);

        // The animal still acts on its wish to eat, but there is nothing left to eat.
        EngineObject.DestroyNow(food.SceneObject);
        Follow(Texts.TutorialFeedThrow);
    }

    [Fact]
    public void AFoodTheAnimalDoesNotEatOrLeavingFeedingSendsTheLessonBackAStepAtATime()
    {
        FollowTheLessonToTheThrow();
        TakeFood(favourite: false);
        Follow(Texts.TutorialFeedOpenBag);
        Click(Hud.MoveModeButton!.Name);
        Follow(Texts.TutorialFeedGoFeed);
    }

    /// <summary>
    /// The penguin's fish lies far along the bag, so the lesson brings it to the middle; and no message of the lesson lies
    /// over the animal.
    /// </summary>
    [Fact]
    public void TheLessonOffersTheFavouriteAndKeepsItsMessagesOffTheAnimal()
    {
        StartFeeding("WQZPenguinEmperor", tutorial: true);
        FaceAnimal();
        ReadOffTheHead(Texts.TutorialJoystick, Texts.TutorialTimer, Texts.TutorialFightFlight, Texts.TutorialAlert,
            Texts.TutorialFeedIntro0, Texts.TutorialFeedIntro1);

        Follow(Texts.TutorialFeedGoFeed);
        Click(Hud.FeedModeButton!.Name);
        Follow(Texts.TutorialFeedSelectFood);
        Assert.True(Game.FeedState.IsFavourite(Hud.FoodPanelTargetFoodID), "The fish is in the middle of the bag.");
    }

    /// <summary>
    /// Nothing the lessons draw hides the animal: the arc of the throw stays below its feet in the view, the food left in
    /// the hand is put away while it eats, and the photo lesson's messages keep off its lowered head.
    /// </summary>
    [Fact]
    public void TheLessonsArcHeldFoodAndMessagesLeaveTheAnimalInSight()
    {
        FollowTheLessonToTheThrow();
        Run(1);
        float feet = Game.MainCamera.WorldToScreen(Animal.Transform.Position).Y;
        Vector3[] arc = SceneObject.Find("ParabolicArrow")!.GetComponent<MeshRenderer>()!.Mesh!.Vertices;
        float top = arc.Max(point => Game.MainCamera.WorldToScreen(point).Y);
        Assert.True(top < feet, $"The arc rises to {top:0} pixels up the screen, over the animal's feet at {feet:0}.");

        Throw();
        Until(() => Animal.Feeding && Game.FeedState.FoodInstance != null);
        Run(0.2f);
        Assert.False(Game.FeedState.FoodInstance!.GetComponentInChildren<MeshRenderer>()!.Enabled, "The food in the hand hides the meal.");
        ReadOffTheHead(Texts.TutorialPhotoIntro0);
    }

    /// <summary>Pages through the messages, each of which must lie off the animal's head.</summary>
    private void ReadOffTheHead(params string[] messages)
    {
        foreach (string message in messages)
        {
            Until(() => Shows("TutorialMessage") && Hud.TutorialMessage.Text == message, what: message);
            Run(0.3f);
            Rect card = ((RectTransform)SceneObject.Find("MessageCard")!.Transform).ScreenRect;
            Vector3 head = Game.MainCamera.WorldToScreen(Animal.HeadBoundingBox!.Bounds.Center);
            Assert.False(card.Contains(new Vector2(head.X, head.Y)), $"\"{message}\" lies over the animal's head.");
            Click("BtnNext");
        }
    }

    /// <summary>Each of the first lessons points at its part of the HUD from its own height, lifts that part above the
    /// dimmed screen and holds the round; "next" leads to the lesson after it.</summary>
    [Theory]
    [InlineData("timer", 500, 0, "fight or flight")]
    [InlineData("fight or flight", 400, 0, "alert")]
    [InlineData("alert", 320, 180, "feed")]
    public void EachFirstLessonPointsAtItsPartOfTheHudAndLeadsToTheNext(string lesson, float arrowHeight, float turn, string next)
    {
        StartFeeding();
        TutorialManager tutorials = TutorialManager.Singleton;
        (Action start, string text, Transform element) = lesson switch
        {
            "timer" => ((Action)tutorials.StartTimerTutorial, Texts.TutorialTimer, Hud.Timer),
            "fight or flight" => (tutorials.StartFightFlightTutorial, Texts.TutorialFightFlight, Hud.FightFlightRoot.Transform),
            _ => (tutorials.StartAlertTutorial, Texts.TutorialAlert, Hud.EyeContactRoot),
        };
        start();
        Until(() => Shows("TutorialMessage") && Hud.TutorialMessage.Text == text);
        Assert.Equal(new Vector2(0, arrowHeight), Hud.TutorialArrow.RectTransform.AnchoredPosition);
        Assert.Equal(turn, Hud.TutorialArrow.Transform.LocalRotation.EulerAngles.Z, 0.01f);
        Assert.Contains(element, tutorials.HighlightedElements);
        Until(() => Game.TimeScale == 0, seconds: 2);
        Assert.Equal(lesson == "alert" ? 1 : 0, Hud.EyeContactAlert.Opacity);

        Click("BtnNext");
        string following = next switch
        {
            "fight or flight" => Texts.TutorialFightFlight,
            "alert" => Texts.TutorialAlert,
            _ => Texts.TutorialFeedIntro0,
        };
        Until(() => Shows("TutorialMessage") && Hud.TutorialMessage.Text == following);
        Assert.DoesNotContain(element, tutorials.HighlightedElements);
    }

    /// <summary>The photo lesson slows the animal's eating and stops its hunger until it ends, when both come back as they
    /// were; its cheat brings the animal to its spawn distance in front of the player, on its own ground.</summary>
    [Fact]
    public void ThePhotoLessonSlowsTheMealUntilItEndsAndItsCheatBringsTheAnimalInFront()
    {
        StartFeeding();
        TutorialManager tutorials = TutorialManager.Singleton;
        FeedAbility eating = Animal.GetComponentInChildren<FeedAbility>()!;
        (float speed, float hunger) = (eating.EatingSpeed, Animal.FoodConsumeRate);
        tutorials.StartPhotoTutorial();
        Run(0.5f);
        Assert.Equal((0.02f, 0f), (eating.EatingSpeed, Animal.FoodConsumeRate));

        Animal.Transform.Position += new Vector3(8, 0, 8);
        tutorials.OnCheat();
        Transform eye = Game.MainCamera.Transform;
        Vector3 toAnimal = Utility.DirectionXZ(eye.Position, Animal.Transform.Position);
        Assert.Equal(Animal.Settings!.SpawnDistanceFromPlayer, toAnimal.Length(), 0.01f);
        Assert.InRange(Vector3.Angle(eye.Forward.WithY(0), toAnimal), 0, 20.01f);
        Assert.Equal(Animal.GameStartPosition.Y, Animal.Transform.Position.Y, 0.001f);

        tutorials.StopTutorial();
        Run(0.5f);
        Assert.Equal((speed, hunger), (eating.EatingSpeed, Animal.FoodConsumeRate));
    }

    /// <summary>
    /// Once the animal eats, the photo lesson goes straight to the photo button; undoing one thing it asks for sends it
    /// back to the step that asks for it.
    /// </summary>
    [Theory]
    [InlineData("turn away", "LookAt")]
    [InlineData("animal turns round", "MoveFront")]
    [InlineData("step far back", "MoveClose")]
    public void ThePhotoLessonSendsThePlayerBackToWhatWasUndone(string undo, string step)
    {
        StartFeeding();
        Feed();
        TutorialManager.Singleton.StartPhotoTutorial();
        Read(Texts.TutorialPhotoIntro0);
        Follow(Texts.TutorialPhotoGoPhoto);

        switch (undo)
        {
            case "turn away":
                Eye.Root.Rotation *= Quaternion.AngleAxis(120, Vector3.Up);
                break;
            case "animal turns round":
                Animal.Transform.Rotation *= Quaternion.AngleAxis(180, Vector3.Up);
                break;
            default:
                Eye.Root.Position -= Utility.DirectionXZ(Eye.Position, Animal.Transform.Position).Normalized * 40;
                break;
        }

        string[] asked = [.. typeof(TextCollection).GetFields().Where(field => field.Name.StartsWith("TutorialPhoto" + step))
            .Select(field => (string)field.GetValue(Texts)!)];
        Assert.NotEmpty(asked);
        Until(() => Shows("TutorialInstruction") && asked.Contains(Hud.TutorialInstruction.Text), what: step);
    }

    /// <summary>
    /// The lesson asks for the animal's face only while the animal turns it away: facing the camera as it eats, it needs
    /// no going round to its front.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(180, true)]
    public void ThePhotoLessonAsksForTheFaceOnlyWhenTheAnimalLooksAway(float turned, bool asked)
    {
        StartFeeding();
        Feed();
        Animal.Transform.Rotation *= Quaternion.AngleAxis(turned, Vector3.Up);
        TutorialManager.Singleton.StartPhotoTutorial();
        Read(Texts.TutorialPhotoIntro0);
        Assert.Equal(asked, Within(1, () => Shows("TutorialMessage") && Hud.TutorialMessage.Text == Texts.TutorialPhotoIntro1));
    }

    /// <summary>
    /// The photo lesson tells its introduction once: when the food is lost it sends the player back to feed, and once the
    /// animal eats again it goes on without telling it again. Losing the countdown sends it back to the zoom, and a photo,
    /// whatever step the lesson had reached, ends it and marks the lesson learnt.
    /// </summary>
    [Fact]
    public void ThePhotoLessonFallsBackWhenUndoneAndTellsItsIntroductionOnce()
    {
        StartFeeding();
        Feed();
        TutorialManager tutorials = TutorialManager.Singleton;
        tutorials.StartPhotoTutorial();
        Read(Texts.TutorialPhotoIntro0);
        Follow(Texts.TutorialPhotoGoPhoto);

        // Looking away while the food is lost, so that the animal's stare does not alarm it; and throwing short of it.
        Eye.Root.Rotation *= Quaternion.AngleAxis(180, Vector3.Up);
        EngineObject.DestroyNow(Animal.GetComponentInChildren<FeedMind>()!.LatestTarget!.SceneObject);
        Follow(Texts.TutorialPhotoFeed);
        Eye.Root.Rotation *= Quaternion.AngleAxis(180, Vector3.Up);
        TakeFood();
        Throw(0.25f);
        bool toldAgain = false;
        Until(() =>
        {
            toldAgain |= Shows("TutorialMessage");
            return Hud.TutorialInstruction.Text == Texts.TutorialPhotoGoPhoto;
        });
        Assert.False(toldAgain, "the introduction was told again");

        Click("Mode2");
        Aim();
        Follow(Texts.TutorialPhotoSoon);
        Eye.Root.Rotation *= Quaternion.AngleAxis(120, Vector3.Up);
        Until(() => Hud.TutorialInstruction.Text is var text
            && (text == Texts.TutorialPhotoZoom || text == Texts.TutorialPhotoAdjustFrameNonAR));

        GameApiImpl.PendingTutorial = true;
        Assert.True(tutorials.IsActive);
        Game.PhotoState.PhotoTaken = true;
        Until(() => !tutorials.IsActive);
        Assert.False(GameApiImpl.PendingTutorial);
    }

    /// <summary>The coach's advice: standing too close comes first, then eye contact, then the plain alarm; with the
    /// joystick's words outside AR, and none once the animal is calm. The host's rewording of the mode's texts is not
    /// the coach's.</summary>
    [Theory]
    [InlineData("calm", false, false, null)]
    [InlineData("alarmed", false, false, "Target is alert! Don't move.")]
    [InlineData("alarmed", true, false, "You have eye contact with Target!\nLook aside with joystick.")]
    [InlineData("alarmed", true, true, "You have eye contact with Target!\nLook aside.")]
    [InlineData("too close", true, false, "You move too closed to target.\nStep back with joystick!")]
    [InlineData("too close", false, true, "You move too closed to target.\nStep back!")]
    public void TheCoachSaysWhatMattersMost(string animal, bool eyeContact, bool ar, string? advice)
    {
        StartFeeding();
        (Texts.TutorialAlertWarning, Texts.TutorialEyeContactWarning, Texts.TutorialEyeContactWarningNonAR) = ("Shh", "Eyes", "Eyes!");
        (Texts.TutorialNearWarning, Texts.TutorialNearWarningNonAR) = ("Back", "Back!");
        if (animal == "too close")
        {
            Eye.Root.Position += (Animal.Transform.Position - Eye.Position).WithY(0);
            Run(0.2f);
            Assert.True(PlayerControl.Singleton.IsAnimalInRedZone(Animal));
        }
        else if (animal == "alarmed")
        {
            PlayerControl.Singleton.OnAnimalDisturbed(Animal, 1);
            Step();
        }

        Hud.SetImageEnabled(Hud.EyeContactAlert, eyeContact, skipFading: true);
        Hud.SetARMode(ar, skipAnimation: true);
        Assert.Equal(advice, AlertTutorialSubState.Advice);
    }

    private void FollowTheLessonToTheThrow()
    {
        StartFeeding(tutorial: true);
        FaceAnimal();
        Read(Texts.TutorialJoystick, Texts.TutorialTimer, Texts.TutorialFightFlight, Texts.TutorialAlert);
        Read(Texts.TutorialFeedIntro0, Texts.TutorialFeedIntro1);
        Follow(Texts.TutorialFeedGoFeed);
        TakeFood(favourite: false);
        Follow(Texts.TutorialFeedOpenBag);
        TakeFood();
        Read(Texts.TutorialFeedThrowIntro0, Texts.TutorialFeedThrowIntro1, Texts.TutorialFeedThrowIntro2);
        Follow(Texts.TutorialFeedThrow);
    }

    private void Read(params string[] messages)
    {
        foreach (string message in messages)
        {
            Until(() => Shows("TutorialMessage") && Hud.TutorialMessage.Text == message, what: message);
            Click("BtnNext");
        }
    }

    private void Follow(string instruction) =>
        Until(() => Shows("TutorialInstruction") && Hud.TutorialInstruction.Text == instruction, what: instruction);

    [Fact]
    public void AnElementThatFadesOutStaysUntilGoneAndALiftedOneGoesBackToItsPlace()
    {
        StartFeeding();
        TutorialManager tutorials = TutorialManager.Singleton;
        Image bag = Hud.FeedModeButton!;
        Transform parent = bag.Transform.Parent!;
        int index = bag.Transform.SiblingIndex;

        tutorials.SetElementEnabled(bag, false, skipFading: false);
        Run(0.1f);
        Assert.True(bag.SceneObject.ActiveSelf);
        Run(0.3f);
        Assert.Equal((false, 0f), (bag.SceneObject.ActiveSelf, bag.Opacity));
        tutorials.SetElementEnabled(bag, true, skipFading: true);
        Assert.Equal((true, 1f), (bag.SceneObject.ActiveSelf, bag.Opacity));

        Hud.Lock();
        tutorials.SetElementHighlighted(bag.Transform, true, reparentToTutorialRoot: true);
        Transform wrapper = bag.Transform.Parent!;
        Assert.Equal(($"{bag.Name}highlighted", Hud.TutorialHighlightRoot.Transform), (wrapper.Name, wrapper.Parent));
        Assert.True(UI.IsCanvasGroupEnabled(wrapper.GetComponent<CanvasGroup>()!));
        Assert.Equal(1f, wrapper.GetComponent<CanvasGroup>()!.Alpha);
        tutorials.SetElementHighlighted(bag.Transform, false, reparentToTutorialRoot: true);
        Hud.Unlock();
        Step();
        Assert.Equal((parent, index, 0f), (bag.Transform.Parent, bag.Transform.SiblingIndex, bag.Glow));
        Assert.True(wrapper == null);

        tutorials.StartJoystick3DTutorial();
        Assert.True(tutorials.HasPendingGameState);
        tutorials.StartInactiveState();
        Run(0.5f);
        Assert.False(tutorials.HasPendingGameState || tutorials.IsActive);
    }

    // Along x, the ribbon widens from 0.05 to 0.1 and the head's tip lands on the last point.
    [Fact]
    public void TheThrowArcFollowsItsCurveAndEndsWithTheTipOnTheLastPoint()
    {
        StartFeeding();
        var arc = new ParabolicArrow();
        arc.Setup(segmentCount: 3, lineWidthStart: 0.05f, lineWidthEnd: 0.1f, TutorialManager.Singleton.ArrowMaterial);
        arc.SetBezierCurve(Vector3.Zero, new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0));
        Vector3[] vertices = arc.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.Vertices;

        Assert.Equal((9, new Vector3(3, 0.2f, 0)), (vertices.Length, arc.Point3));
        Assert.Equal(new Vector3(3, 0, 0), vertices[^1]);
        Assert.Equal(0.05f, Vector3.Distance(vertices[0], vertices[1]), 0.001f);
        Assert.Equal(0.075f, Vector3.Distance(vertices[2], vertices[3]), 0.001f);
        Assert.Equal(1.5f, ((vertices[2] + vertices[3]) / 2).X, 0.05f);
        Assert.Equal(0.4f, Vector3.Distance(vertices[^3], vertices[^2]), 0.001f);

        // A long arc thrown along the view: 100 ribbon pairs, a head of three, its wings along the camera's right.
        var arrow = new ParabolicArrow();
        arrow.Setup(segmentCount: 100, lineWidthStart: 0.05f, lineWidthEnd: 0.1f, TutorialManager.Singleton.ArrowMaterial);
        Vector3 right = Game.MainCamera.Transform.Right;
        Vector3 along = Game.MainCamera.Transform.Forward.WithY(0).Normalized;
        arrow.SetBezierCurve(Vector3.Zero, along + Vector3.Up, along * 2 + Vector3.Up, along * 3);
        Mesh mesh = arrow.SceneObject.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal(("ParabolicArrow", ModeLayers.Scene), (arrow.SceneObject.Name, arrow.SceneObject.Layer));
        Assert.Equal((203, 201 * 3), (mesh.Vertices.Length, mesh.Triangles.Length));
        Assert.Equal([200, 198, 202, 198, 199, 202, 199, 201, 202, 197, 198, 199], mesh.Triangles[..12]);
        Assert.Equal([new(0, 0), new(1, 0), new(0, 2 / 202f), new(1, 2 / 202f), new(0.5f, 1)], [.. mesh.Uvs[..4], mesh.Uvs[^1]]);
        Assert.Equal(along * 3 + Vector3.Up * 0.2f - right * 0.2f, mesh.Vertices[^3], new Vector3Tolerance(0.001f));
        Assert.Equal(along * 3 + Vector3.Up * 0.2f + right * 0.2f, mesh.Vertices[^2], new Vector3Tolerance(0.001f));
        Assert.Equal(0.075f, Vector3.Distance(mesh.Vertices[98], mesh.Vertices[99]), 0.001f);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 value) => 0;
    }
}
