/*
 * Drives the bubbles that float over zoo objects and the tool for moving those objects, through
 * simulated frames and pointer input. Bubbles come from a UIZooObjectBubble layer, which lends
 * them out and takes them back for reuse; their screen rectangles are then compared with the
 * camera's projection of their owners. Callbacks made by Hear write to Heard, so a test can tell
 * which owner was called, and how often. The constructor's owner and camera are shared by the
 * helpers, and positions must be followed by steps before rectangles are read.
 */
using WQZoo;
using WQZoo.Quest;
using ZUVoriv;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.ZooScreens;

using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

public sealed class BubbleAndToolTests : ZooScreenTest
{
    private readonly Camera mCamera;
    private readonly Transform mOwner;

    public BubbleAndToolTests()
    {
        ServerTime.pServerTime = DateTime.UnixEpoch;
        mOwner = new SceneObject("Owner").Transform;
        mCamera = Add<Camera>("Camera");
        mCamera.SceneObject.Tag = "MainCamera";
        // The owners stand on the plane z = 0, so the camera is set back from it to have them in
        // view.
        mCamera.Transform.Position = new Vector3(0, 0, -100);
    }

    [Fact]
    public void ABubbleFollowsItsObjectAndIsDeafWhileTheZooIs()
    {
        UIBubbleWidget bubble = Open<UIZooObjectBubble>().CreateBubbleWidget(mOwner, BubbleType.CleanMode, Hear("tap"))!;
        mOwner.Position = new Vector3(20, 10, 0);
        Step(2);
        Assert.Equal(mCamera.WorldToScreen(mOwner.Position).X, bubble.pRectTransform.ScreenRect.Center.X, 1f);

        Click(bubble);
        // The second click lands on the same bubble but must add nothing, which is why only one
        // "tap" is heard.
        ObjectClickable.pGlobalActive = false;
        Click(bubble);
        Assert.Equal(["tap"], Heard);
    }

    [Theory]
    [InlineData("default", true, "Idle")]
    [InlineData("default", false, "Running Completed Glow")]
    [InlineData("running", true, "Running")]
    [InlineData("completed", true, "Completed Glow")]
    [InlineData("completed", false, "Idle Running")]
    public void TheKitchensBubbleWearsOneLookAtATimeAndGlowsWhenTheFoodIsReady(string look, bool active, string shown)
    {
        var bubble = (UICommissaryBubbleWidget)Open<UIZooObjectBubble>().CreateBubbleWidget(mOwner, BubbleType.Commissary, null)!;
        // Each row starts from the completed look, so switching to another must also clear what
        // that one left on. Switching a look off turns the other two on: SetCompleted(false) shows
        // Idle and Running. Glow goes with Completed throughout.
        bubble.SetCompleted(true);

        switch (look)
        {
            case "default":
                bubble.SetDefault(active);
                break;
            case "running":
                bubble.SetRunning(active, 10, 1, ServerTime.pCurrentTime);
                break;
            default:
                bubble.SetCompleted(active);
                break;
        }

        string[] looks = ["Idle", "Running", "Completed", "Glow"];
        // Parts that are switched off must be searched too, or First would find no match for a
        // hidden look. ActiveSelf reads the part's own switch, whatever its parents' state.
        Assert.Equal(shown, string.Join(' ', looks.Where(name =>
            bubble.GetComponentsInChildren<Transform>(includeInactive: true).First(part => part.SceneObject.Name == name).SceneObject.ActiveSelf)));
    }

    [Fact]
    public void AReusedBubbleKeepsItsLiftUnlessItsNewOwnerGivesOne()
    {
        var layer = Open<UIZooObjectBubble>();
        UIBubbleWidget first = layer.CreateBubbleWidget(mOwner, BubbleType.CleanMode, null, new Vector3(0, 30, 0))!;
        Step(2);
        float lifted = first.pRectTransform.ScreenRect.Center.Y;
        layer.RemoveZooObjectBubble(first);

        // No offset is passed here, so the reused bubble keeps the lift of 30 from its previous
        // loan. An explicit zero, as in the third loan, is a value of its own and lowers it.
        UIBubbleWidget again = layer.CreateBubbleWidget(mOwner, BubbleType.CleanMode, null)!;
        Step(2);
        Assert.Same(first, again);
        Assert.Equal(lifted, again.pRectTransform.ScreenRect.Center.Y, 1f);

        layer.RemoveZooObjectBubble(again);
        UIBubbleWidget lowered = layer.CreateBubbleWidget(mOwner, BubbleType.CleanMode, null, Vector3.Zero)!;
        Step(2);
        Assert.NotEqual(lifted, lowered.pRectTransform.ScreenRect.Center.Y, 1f);
    }

    [Fact]
    public void ABubbleUnderAPieceOfTheHudComesOutToBePressedAndGoesBackWhenThePieceHides()
    {
        UIBubbleWidget bubble = Open<UIZooObjectBubble>().CreateBubbleWidget(mOwner, BubbleType.CleanMode, Hear("tap"))!;
        mOwner.Position = new Vector3(20, 10, 0);
        Step(2);
        Rect atObject = bubble.pRectTransform.ScreenRect;

        var hud = RectTransform.Create("Hud");
        hud.SceneObject.AddComponent<Canvas>();
        Step();
        var piece = RectTransform.Create("Piece", hud);
        // The piece is 300 wide and centred 40 to the right of the bubble. At a canvas scale of 1
        // it reaches 110 to the left of the bubble's centre and 190 to the right, so left is the
        // shorter way out.
        Assert.True(hud.TryScreenToLocal(atObject.Center + new Vector2(40, 0), null, out Vector2 middle));
        (piece.AnchoredPosition, piece.SizeDelta) = (middle, new Vector2(300, 400));
        piece.SceneObject.AddComponent<BubbleKeepOut>();
        Step(2);

        Rect moved = bubble.pRectTransform.ScreenRect;
        Assert.False(moved.Overlaps(piece.ScreenRect));
        Assert.True(moved.X < atObject.X, $"{moved} should have left {piece.ScreenRect} by its nearer, left side");
        // The bubble leaves sideways only, so its height must be unchanged.
        Assert.Equal(atObject.Y, moved.Y, 1f);
        Click(bubble);
        Assert.Equal(["tap"], Heard);

        // Hiding the piece must be enough to free its space; the bubble returns without being
        // created or placed again.
        piece.SceneObject.SetActive(false);
        Step(2);
        Assert.Equal(atObject.Center.X, bubble.pRectTransform.ScreenRect.Center.X, 1f);
    }

    [Fact]
    public void BubblesStayApartHoldStillUnderThePointerAndTakeANearMissButNotTheirNeighboursPress()
    {
        (UIBubbleWidget still, UIBubbleWidget walking, Transform walker) = ShowTwoBubblesSideBySide();
        (Rect left, Rect right) = (still.pRectTransform.ScreenRect, walking.pRectTransform.ScreenRect);
        Assert.False(left.Overlaps(right));
        // The gap must be under 12 so that each bubble's reach for near misses extends over its
        // neighbour's edge. Otherwise the presses 2 inside each face would not test who wins
        // there.
        Assert.True(left.XMax <= right.X + 1 && right.X - left.XMax < 12, $"{left} and {right} should lie side by side");

        // Beside a bubble a press is the bubble's; on the edge of its neighbour's face, within its reach, the neighbour's.
        PressAt(new Vector2(left.X - 8, left.Center.Y));
        PressAt(new Vector2(right.XMax + 8, right.Center.Y));
        PressAt(new Vector2(left.XMax - 2, left.Center.Y));
        PressAt(new Vector2(right.X + 2, right.Center.Y));
        // A press 30 beyond the face is out of reach, so five presses give only four entries.
        PressAt(new Vector2(right.XMax + 30, right.Center.Y));
        Assert.Equal(["still", "walking", "still", "walking"], Heard);

        // The pointer on the walker's bubble holds it where it is while the walker stays by it; once it leaves, the
        // bubble catches up.
        Rect found = walking.pRectTransform.ScreenRect;
        Handheld.Current.MovePointer(found.Center);
        // A shift of 1 is small enough for the resting pointer to hold the bubble; the later shift
        // of 30 is not, and there the bubble follows its owner.
        walker.Position += new Vector3(0, 1, 0);
        Step(2);
        Assert.Equal(found.Center, walking.pRectTransform.ScreenRect.Center);
        Handheld.Current.MovePointer(Vector2.Zero);
        Step(2);
        // The bubble's Y edge, not its centre, sits at the owner's projected point, so that edge
        // is compared.
        Assert.Equal(mCamera.WorldToScreen(walker.Position).Y, walking.pRectTransform.ScreenRect.Y, 1f);

        // A pointer that has come to rest on it does not keep it there while the walker goes on without it.
        Handheld.Current.MovePointer(walking.pRectTransform.ScreenRect.Center);
        Step();
        walker.Position += new Vector3(0, 30, 0);
        Step(2);
        Assert.Equal(mCamera.WorldToScreen(walker.Position).Y, walking.pRectTransform.ScreenRect.Y, 1f);
    }

    [Fact]
    public void EachBubbleIsKeptApartFromWhereItShowsAsItsObjectTheCameraAndThePointerMove()
    {
        (UIBubbleWidget still, UIBubbleWidget walking, Transform walker) = ShowTwoBubblesSideBySide();

        (string, Action)[] moves =
        [
            ("nothing moves", () => { }),
            ("the animal walks", () => walker.Position += new Vector3(3, 1, 0)),
            ("the camera pans", () => mCamera.Transform.Position += new Vector3(-4, 2, 0)),
            ("the pointer holds the walker's bubble", () => Handheld.Current.MovePointer(walking.pRectTransform.ScreenRect.Center)),
            ("the animal walks on under the pointer", () => walker.Position += new Vector3(0, 30, 0)),
            ("the camera comes closer", () => mCamera.Transform.Position += new Vector3(1, 0, 20)),
            ("the pointer lets go", () => Handheld.Current.MovePointer(Vector2.Zero)),
            ("both walk and the camera pans", () =>
            {
                (mOwner.Position, walker.Position) = (mOwner.Position + new Vector3(-2, 0, 0), new Vector3(18, 10, 0));
                mCamera.Transform.Position += new Vector3(2, -1, 0);
            }),
        ];
        // The moves build on each other, each starting from where the last one left the scene.
        // Only one step follows each, so spacing worked out from the previous frame's positions
        // would fail.
        foreach ((string move, Action make) in moves)
        {
            make();
            Step();

            // What the bubbles were kept apart by this frame is where each of them is seen, worked out afresh.
            List<Rect> placed = World.Current.Get<BubbleSpacingState>().Placed;
            // Placed lists bare areas without their bubbles, so each bubble looks for a match
            // among them instead of relying on order. The count of two rules out leftovers from
            // earlier frames.
            Assert.Equal(2, placed.Count);
            foreach (UIBubbleWidget bubble in (UIBubbleWidget[])[still, walking])
            {
                Rect seen = bubble.pRectTransform.ScreenRect;
                Assert.True(
                    placed.Exists(area => Vector2.Distance(area.Min, seen.Min) < 0.01f && Vector2.Distance(area.Max, seen.Max) < 0.01f),
                    $"after {move}, {bubble.SceneObject.Name} is seen at {seen} but was placed among {string.Join(", ", placed)}");
            }

            Assert.False(placed[0].Overlaps(placed[1]), $"after {move}: {placed[0]} and {placed[1]}");
        }
    }

    [Fact]
    public void ABubbleOverSomethingThatWalksGivesWayAndNeverPushesOneOverAThingThatStandsStill()
    {
        var layer = Open<UIZooObjectBubble>();
        // The walker lives in the pen, as an animal does.
        Transform walker = new SceneObject("Walker").Transform;
        // The NavAgent is what makes this owner one that walks, so its bubble is the one to give
        // way.
        walker.SceneObject.AddComponent<NavAgent>();
        walker.SetParent(mOwner);

        // The walker's bubble comes first in each frame, and its animal walks right across the pen's bubble.
        UIBubbleWidget walking = layer.CreateBubbleWidget(walker, BubbleType.CoinGenerationComplete, Hear("walking"))!;
        UIBubbleWidget still = layer.CreateBubbleWidget(mOwner, BubbleType.FoodStorage, Hear("still"))!;
        mOwner.Position = new Vector3(20, 10, 0);
        float home = mCamera.WorldToScreen(mOwner.Position).X;
        Step();
        // The walker passes the pen at x = 20 in steps of 0.5, which a float holds exactly, so the
        // loop does reach 32. At every step the pen's bubble must stay within 1 of its home and
        // the two must not overlap.
        for (float x = 8; x <= 32; x += 0.5f)
        {
            walker.Position = new Vector3(x, 10, 0);
            Step();
            (Rect pen, Rect coin) = (still.pRectTransform.ScreenRect, walking.pRectTransform.ScreenRect);
            Assert.Equal(home, pen.Center.X, 1f);
            Assert.False(pen.Overlaps(coin), $"with the walker at {x}, {coin} lies over {pen}");
        }

        // Held under the pointer, the walker's bubble stays put while its animal walks back across.
        Rect held = walking.pRectTransform.ScreenRect;
        Handheld.Current.MovePointer(held.Center);
        // A pressed pointer holds the bubble however far its owner goes, here 24 units, whereas
        // one merely resting on it lets go. The release must therefore still land on the walker's
        // bubble and count as its press.
        Handheld.Current.PressPointer();
        for (float x = 32; x >= 8; x -= 0.5f)
        {
            walker.Position = new Vector3(x, 10, 0);
            Step();
            Assert.Equal(held.Center, walking.pRectTransform.ScreenRect.Center);
        }

        Handheld.Current.ReleasePointer();
        Step(2);
        Assert.Equal(["walking"], Heard);
    }

    [Fact]
    public void ACountDownOverABubbleAndTheGapsBesideItLeaveTheZooToBePressed()
    {
        UIBubbleWidget keeper = Open<UIZooObjectBubble>().CreateBubbleWidget(mOwner, BubbleType.StaffWorking, Hear("keeper"))!;
        ((UISegmentBubbleWidget)keeper).Set(3600, ServerTime.pCurrentTime, null);
        mOwner.Position = new Vector3(20, 10, 0);
        Step(2);
        Rect face = keeper.pRectTransform.ScreenRect;
        Rect pill = keeper.GetComponentInChildren<UITimerWidget>()!.pRectTransform.ScreenRect;
        // This guards the points tried below: with the pill starting more than 20 to the left of
        // the face, pill.X + 2 lies at least 18 outside it, and so does not touch the face by
        // chance.
        Assert.True(pill.X < face.X - 20 && pill.Y >= face.YMax - 1, $"the pill {pill} should overhang the face {face}");

        // The face is the bubble's, a moment after it has gone too; the count-down and the gaps beside the face, under the
        // overhang of the pill, are the zoo's, where an animal walking there takes the press.
        Assert.True(BubbleTrail.LiesUnder(face.Center));
        foreach (Vector2 zoos in new[] { new Vector2(pill.X + 2, face.Center.Y), new Vector2(pill.X + 4, pill.Center.Y) })
        {
            Assert.False(BubbleTrail.LiesUnder(zoos), $"{zoos} lies beside the face {face}");
            PressAt(zoos);
        }

        Assert.Empty(Heard);
        PressAt(face.Center);
        Assert.Equal(["keeper"], Heard);
    }

    /// <summary>
    /// Makes a full press at a screen point. The press gets a frame of its own before the release,
    /// so that both are seen, and the last steps let the click reach its owner. The pointer stays
    /// at the point afterwards, which can hold a bubble found there.
    /// </summary>
    private void PressAt(Vector2 point)
    {
        Handheld.Current.MovePointer(point);
        Handheld.Current.PressPointer();
        Step();
        Handheld.Current.ReleasePointer();
        Step(2);
    }

    [Fact]
    public void EveryKindHasABubbleButAFriendsZooShowsOnlyAnimalsAndHelp()
    {
        var layer = Open<UIZooObjectBubble>();
        Assert.Equal([BubbleType.None], Enum.GetValues<BubbleType>().Where(type => Create(type) == null));

        VisitManager._VisitedPlayer = new();
        Assert.Equal([BubbleType.Animal], Enum.GetValues<BubbleType>().Where(type => Create(type) != null));
        // The same CleanMode that gives null through CreateBubbleWidget in a visited zoo is
        // granted here, so help bubbles take a path without that restriction.
        Assert.NotNull(layer.CreateFakeHelpBubbleWidget(mOwner, BubbleType.CleanMode, null));

        UIBubbleWidget? Create(BubbleType type) => layer.CreateBubbleWidget(mOwner, type, null);
    }

    [Fact]
    public void AReusedTimerBubbleCallsOnlyItsNewOwner()
    {
        var layer = Open<UIZooObjectBubble>();
        UISegmentBubbleWidget first = Lend(seconds: 2, "first");
        layer.RemoveZooObjectBubble(first);
        // The first loan's 2 seconds run out after the bubble has gone back, and its callback must
        // stay silent.
        Run(3);

        Assert.Same(first, Lend(seconds: 0, "second"));
        // A count-down of 0 seconds still reaches its owner although the bubble goes back before a
        // frame has run, so "second" is heard as well as "third".
        layer.RemoveZooObjectBubble(first);
        Lend(seconds: 0, "third");
        Run(3);
        Assert.Equal(["second", "third"], Heard);

        UISegmentBubbleWidget Lend(int seconds, string owner)
        {
            var bubble = (UISegmentBubbleWidget)layer.CreateBubbleWidget(mOwner, BubbleType.SegmentSpeedUp, null)!;
            bubble.Set(seconds, ServerTime.pCurrentTime, Hear(owner));
            return bubble;
        }
    }

    [Fact]
    public void OnlyAPressThatLastsPicksUpAndAnAbandonedOneLeavesNoTool()
    {
        var tool = Open<UIZooObjectTransformTool>();
        tool.ShowTransformToolProgress(Vector3.Zero, _ => Heard.Add("abandoned"));
        Run(0.3f);
        // Stopped after 0.3 seconds, the press must neither call back nor leave the tool visible
        // later. Held for a full second, it calls back once.
        tool.StopTransformToolProgress();
        Run(1);
        Assert.False(tool.pVisible);

        tool.ShowTransformToolProgress(Vector3.Zero, _ => Heard.Add("held"));
        Run(1);
        Assert.Equal(["held"], Heard);
    }

    [Theory]
    [InlineData(FTUEStage.PlaceAnimal, false, true)]
    [InlineData(FTUEStage.PlaceAnimal, true, false)]
    [InlineData(FTUEStage.WelcomeAnimal, false, false)]
    [InlineData(FTUEStage.ConstructHabitat, false, false)]
    public void ThePlaceButtonGlowsOnlyWhileTheTutorialWaitsForAPlacementThatCanBeMade(
        FTUEStage stage, bool placeDisabled, bool glows)
    {
        FTUEController.pStage = stage;
        var tool = Open<UIZooObjectTransformTool>();
        tool.Show(Vector3.Zero, null, null, null, null);

        // The first three flags disable place, rotate and store in that order, so true means a
        // button that can't be pressed. The glow needs both the PlaceAnimal stage and an enabled
        // place button.
        tool.SetButtonDisabled(placeDisabled, false, true, false);

        Assert.Equal(glows, tool._BtnPlaceHighlight!.ActiveSelf);
        Assert.Equal((!placeDisabled, true, false), (tool._BtnPlace!.pInteractable, tool._BtnRotate!.pInteractable, tool._BtnStore!.pInteractable));
    }

    [Fact]
    public void AScreenIsHiddenForAMoveOnlyWhileTheToolsButtonsAreUp()
    {
        var tool = Open<UIZooObjectTransformTool>();
        var card = Open<UIUpgradeDB>();
        card.pVisible = true;

        // Only the progress of the press is showing, as Show has not been called, so listing the
        // card and asking for the hiding must both leave it visible.
        tool.ShowTransformToolProgress(Vector3.Zero, null);
        tool.AddToHiddenUIList(card);
        tool.HideUIs();

        Assert.True(card.pVisible);
    }

    [Fact]
    public void TheToolSurvivesARefusedPlacementAndRestoresOnlyWhatItHid()
    {
        var tool = Open<UIZooObjectTransformTool>();
        (UI shown, UI hidden) = (Open<UIZooObjectBubble>(), Open<UIUpgradeDB>());
        Show();
        tool.AddToHiddenUIList(shown);
        tool.AddToHiddenUIList(hidden);
        // With the buttons up, adding a screen hides it at once, without a call to HideUIs.
        Assert.False(shown.pVisible);

        // The place callback is Show itself, so the tool is shown again from within its own
        // button's press, as after a refused placement. It must still be usable for the Remove
        // press that follows.
        Click(tool, "BtnPlace");
        Click(tool, "BtnRemove");
        tool.Close();
        tool.ResetUIs();
        // Remove, Close and ResetUIs together tell the owner once. The screen that was already
        // hidden when added stays hidden, because only what the tool hid is shown again.
        Assert.Equal(["closed"], Heard);
        Assert.Equal((true, false, false), (shown.pVisible, hidden.pVisible, Shows(tool, "BtnPlace")));

        void Show()
        {
            tool.pVisible = true;
            // Passing itself as onplace lets each press of the place button open the tool anew
            // with the same callbacks.
            tool.Show(Vector3.Zero, onplace: Show, null, null, Hear("closed"));
        }
    }

    /// <summary>A bubble over the owner and one over an animal just beside it, both shown.</summary>
    private (UIBubbleWidget Still, UIBubbleWidget Walking, Transform Walker) ShowTwoBubblesSideBySide()
    {
        var layer = Open<UIZooObjectBubble>();
        Transform walker = new SceneObject("Walker").Transform;
        UIBubbleWidget still = layer.CreateBubbleWidget(mOwner, BubbleType.CleanMode, Hear("still"))!;
        UIBubbleWidget walking = layer.CreateBubbleWidget(walker, BubbleType.AnimalLevelUp, Hear("walking"))!;
        (mOwner.Position, walker.Position) = (new Vector3(20, 10, 0), new Vector3(20.5f, 10, 0));
        // The owners stand only half a unit apart, so the bubbles have to be pushed aside to lie
        // clear of each other. The steps let that settle before the caller reads their rectangles.
        Step(2);
        return (still, walking, walker);
    }
}
