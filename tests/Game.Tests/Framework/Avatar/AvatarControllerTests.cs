/*
 * Runs an AvatarController through simulated frames and checks its walks by click, jumps,
 * swimming, air, health, climbing, mounting and timed overrides. A test makes the keeper with
 * KeeperFixture.Make, sets blockers, stalls, water or walls round it, lets a few steps pass, acts,
 * and then advances with Step, Run or RunUntil. Clicks come in two ways: straight through
 * keeper.OnClick, or through Press and Release, which work a pointer over the view that
 * StonesInView builds. UseLog, PathEnds and PetStandIn record what the keeper's acts set off, so
 * tests can count uses, walk ends and jumps.
 */
using WildQuarters.Game.Tests.WebServices;
using WQZoo.Lodge;
using ZUVoriv.Avatar;
using ZUVoriv.Input;
using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Avatar;

public class AvatarControllerTests : WebTest
{
    public AvatarControllerTests() => UseGameData("");

    [Fact]
    public void WithKeysAndClicksBothReadAClickPathWalksTheKeeperToItsEnd()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        Step(2);

        keeper.FindPath(keeper.Transform.Position, new Vector3(0, 0, 5));
        Run(2.5f);

        // The controller lets go of its spline when a path ends, but also when it gives one up, so
        // the position has to be checked as well.
        Assert.Null(keeper.mSpline);
        Assert.InRange(keeper.Transform.Position.Z, 4.5f, 5.5f);
    }

    /// <summary>
    /// The yard's stepping stones: a click on the first stone walks the keeper to it, and the stone walks it along the
    /// others. Something in the way (the pet, say) holds the keeper up for a while at the start and again on the stones.
    /// </summary>
    [Fact]
    public void AKeeperHeldUpOnItsWayToTheStonesAndOnThemStillWalksToTheLastStone()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        Vector3[] at = [new(0, 0, 4), new(0, 0, 7), new(4, 0, 7)];
        SceneObject stones = Stones(at);

        var start = new SceneObject("PathStart");
        start.Transform.Position = new Vector3(0, 0, 3.5f);
        start.AddComponent<ObjectClickable>()._Range = 1;
        start.AddComponent<YardPathWalk>()._Points = stones.Transform;
        Step(2);

        // The block is 0.4 deep, so its near face is at z = 1.3, across the straight way to the
        // first stone at 3.5.
        SceneObject pet = Blocker(new Vector3(0, 0.75f, 1.5f));
        keeper.OnClick(start);
        Run(1.5f);
        Assert.True(keeper.Transform.Position.Z < 1.5f, $"the keeper should still be held up, at {keeper.Transform.Position}");
        EngineObject.Destroy(pet);
        // Three nodes, one for each stone, tell the stones' own walk from the walk that led to the
        // first stone.
        RunUntil(() => keeper.mSpline is { mNumNodes: 3 }, 5);
        Assert.True(Vector3.Distance(keeper.Transform.Position.WithY(0), start.Transform.Position) < 0.5f, "the stones' walk starts on the first stone");

        // This block stands between the stones at z = 4 and z = 7. Two seconds of being held must
        // not end the walk, so the spline has to be there still when the block goes.
        pet = Blocker(new Vector3(0, 0.75f, 5.5f));
        Run(2);
        Assert.NotNull(keeper.mSpline);
        EngineObject.Destroy(pet);
        Run(5);

        Assert.Null(keeper.mSpline);
        Assert.True(Vector3.Distance(keeper.Transform.Position.WithY(0), at[^1]) < 0.5f, $"the keeper should stand on the last stone, not at {keeper.Transform.Position}");
    }

    /// <summary>
    /// The first stepping stone pressed, and by the lift something else lies under the finger, which has not moved: a pet
    /// trotting into the view, or the grass beside the stone, which the camera, still gliding round the keeper that has
    /// just come into the yard, slid from under the finger. The stone is what the child pressed, so the keeper walks the
    /// stones, and is not sent to the spot on the pet or the grass where the finger lifted. A click on the pet itself
    /// walks the keeper nowhere. The keeper's own pet finds its way by the walkable ground; the lodge's fox cub steps its
    /// own way after the keeper and answers a click with a trick.
    /// </summary>
    [Theory]
    [InlineData("the owlet")]
    [InlineData("the fox cub")]
    [InlineData("the camera")]
    public void AStoneClickLostFromUnderTheFingerWalksTheStonesAndAClickOnThePetWalksNowhere(string slip)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        (Camera camera, SceneObject start, Vector3[] at) = StonesInView();
        // The pet waits at x = 4, clear of the line from the camera to the stone, so that the
        // press lands on the stone.
        var pet = new SceneObject("Pet");
        pet.Transform.Position = new Vector3(4, 0, 2);
        CapsuleCollider body = pet.AddComponent<CapsuleCollider>();
        (body.Radius, body.Height, body.Center) = (0.4f, 1.2f, new Vector3(0, 0.6f, 0));
        if (slip == "the fox cub")
        {
            pet.AddComponent<ObjectClickable>();
            pet.AddComponent<PsPet>();
        }
        else
        {
            // The agent is there but switched off, so it does not walk the pet away from where the
            // test puts it.
            pet.AddComponent<NavAgent>().Enabled = false;
        }

        Step(2);

        // A height of 0.2 is the top face of the stone's box, so the point lies on the stone
        // itself and not on the lawn behind it.
        Vector2 onStone = camera.WorldToScreen(new Vector3(0, 0.2f, 4)).XY;
        Press(onStone);
        if (slip == "the camera")
        {
            // The stone reaches 0.6 to either side of its middle, so a camera shifted by 2 leaves
            // the unmoved finger over the lawn.
            camera.Transform.Position += new Vector3(2, 0, 0);
        }
        else
        {
            // The line from the camera at (0, 5, -6) to the stone passes z = 2.6 at a height of
            // about 0.87, and the pet's capsule is 1.2 tall, so the pet now covers the stone.
            pet.Transform.Position = new Vector3(0, 0, 2.6f);
        }

        Step(2);
        // Makes sure that the slip has happened. With the stone still under the finger, the checks
        // below would pass without testing anything.
        Assert.Equal(slip == "the camera" ? "Lawn" : "Pet", EventSystem.Current.TopAt(onStone)?.SceneObject.Name);
        Release();

        // Looks at the goal of the walk just after the lift, before the stones take over: the last
        // node must be the pressed stone, not the spot on the pet or grass.
        Assert.True(keeper.mSpline is { mNumNodes: > 0 } path && Vector3.Distance(path.mNodes[^1].mPoint.WithY(0), start.Transform.Position) < 0.1f, "the keeper should walk to the stone it was sent to");
        // This wait spans the walk to the first stone and the walk along the others. If the spline
        // were dropped between the two, the keeper would be found short of the last stone.
        RunUntil(() => keeper.mSpline == null, 10);
        Assert.True(Vector3.Distance(keeper.Transform.Position.WithY(0), at[^1]) < 0.5f, $"the keeper should stand on the last stone, not at {keeper.Transform.Position}");

        Vector3 standing = keeper.Transform.Position;
        pet.Transform.Position = standing + new Vector3(0, 0, 2.5f);
        Step(2);
        Press(camera.WorldToScreen(pet.Transform.Position + new Vector3(0, 0.6f, 0)).XY);
        Release();
        Run(1);
        Assert.Null(keeper.mSpline);
        // A click can walk the keeper by a spline or by its agent, so both are ruled out. A keeper
        // without an agent counts as not walking.
        Assert.False(keeper.GetComponent<AvatarNavMeshAgent>()?.Enabled ?? false);
        Assert.True(Vector3.Distance(keeper.Transform.Position, standing) < 0.1f, $"a click on the pet should walk the keeper nowhere, yet it is at {keeper.Transform.Position}");
    }

    /// <summary>
    /// A plain click on a thing of the yard uses it once, though the pointer leaves the thing with the lift; a finger that
    /// went down on it and drags off turns the camera and uses it not at all.
    /// </summary>
    [Fact]
    public void APlainClickUsesAThingOnceAndADragOffItUsesItNot()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        (Camera camera, _, _) = StonesInView();
        var stall = new SceneObject("Stall");
        stall.Transform.Position = new Vector3(-2, 0, 4);
        BoxCollider box = stall.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (Vector3.One, new Vector3(0, 0.5f, 0));
        stall.AddComponent<ObjectClickable>();
        List<string> heard = stall.AddComponent<UseLog>().Heard;
        Step(2);

        Vector2 onStall = camera.WorldToScreen(new Vector3(-2, 0.5f, 4)).XY;
        Press(onStall);
        Release();
        Run(0.5f);
        // Half a second passes before the count, so that a second use arriving late would show up
        // as a second entry.
        Assert.Equal(["activate"], heard);

        Press(onStall);
        // The finger goes 200 to the left in ten moves with a frame after each, so the controls
        // see a drag and not one leap.
        for (int step = 1; step <= 10; step++)
        {
            Handheld.Current.MovePointer(onStall - new Vector2(step * 20, 0));
            Step();
        }

        // The drag has to end off the stall, on the lawn; otherwise the lift would be a plain
        // click on the stall.
        Assert.Equal("Lawn", EventSystem.Current.TopAt(onStall - new Vector2(200, 0))?.SceneObject.Name);
        Release();
        Run(1);

        // The list is not cleared between the two halves, so the one entry is the earlier click's
        // and the drag has added none.
        Assert.Equal(["activate"], heard);
        Assert.Null(keeper.mSpline);
        Assert.True(keeper.Transform.Position.WithY(0).Length() < 0.1f, $"a drag should walk the keeper nowhere, yet it is at {keeper.Transform.Position}");
    }

    /// <summary>A camera on the keeper's yard, and the first stone, which walks the keeper along two more.</summary>
    private static (Camera Camera, SceneObject Start, Vector3[] Stones) StonesInView()
    {
        var eye = new SceneObject("Eye");
        Camera camera = eye.AddComponent<Camera>();
        // Lets the pointer find colliders through this camera; the EventSystem checks on what lies
        // under the finger need it.
        eye.AddComponent<ColliderCaster>();
        eye.Transform.Position = new Vector3(0, 5, -6);
        eye.Transform.LookAt(new Vector3(0, 0, 4));
        AvAvatar.pAvatarCam = eye;
        // These are the stones beyond the first. The array is handed back without the first one,
        // so its last entry, (2, 0, 7), is where the whole walk ends.
        Vector3[] at = [new(0, 0, 6), new(2, 0, 7)];
        SceneObject stones = Stones(at);

        var start = new SceneObject("PathStart");
        start.Transform.Position = new Vector3(0, 0, 4);
        // The box is 0.2 high with its middle at 0.1, so it lies on the lawn and its top is at
        // 0.2, where the stone test presses.
        BoxCollider box = start.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (new Vector3(1.2f, 0.2f, 1.2f), new Vector3(0, 0.1f, 0));
        start.AddComponent<ObjectClickable>()._Range = 1.5f;
        start.AddComponent<YardPathWalk>()._Points = stones.Transform;
        return (camera, start, at);
    }

    /// <summary>
    /// A click on the lawn walks the keeper there wherever the lawn lies on the screen: beyond the keeper, higher on the
    /// screen, or between the keeper and the camera, lower on the screen than the keeper's feet; and under leaves that
    /// the camera looks through, which the click goes through too.
    /// </summary>
    [Theory]
    [InlineData("beyond the keeper", 1, 5)]
    [InlineData("between the keeper and the camera", -1, -1.5f)]
    [InlineData("beside the keeper's feet", 2, -0.5f)]
    [InlineData("under a tree's leaves", 1, 5, true)]
    public void AClickOnTheLawnAnywhereInViewWalksTheKeeperThere(string where, float x, float z, bool underLeaves = false)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        AvatarNavMeshAgent agent = KeeperFixture.WalkingAgent(keeper);
        (Camera camera, _, _) = StonesInView();
        Step(2);
        var lawn = new Vector3(x, 0, z);
        if (underLeaves)
        {
            var leaves = new SceneObject("Leaves") { Layer = KeeperFixture.SeeThroughLayer() };
            // Halfway along the line from the camera to the lawn puts the leaves' middle right in
            // the path of the click. For the lawn at (1, 0, 5) that is (0.5, 2.5, -0.5).
            leaves.Transform.Position = Vector3.Lerp(camera.Transform.Position, lawn, 0.5f);
            leaves.AddComponent<SphereCollider>().Radius = 0.4f;
        }

        Vector2 point = camera.WorldToScreen(lawn).XY;
        // Checks the case itself: lawn nearer than the keeper must come out lower on the screen,
        // where Y is smaller, or the case would not test what it is named for.
        Assert.True(z > 0 || point.Y < camera.WorldToScreen(Vector3.Zero).Y, $"The lawn {where} is not lower on the screen than the keeper.");

        Press(point);
        Release();

        // The target is checked before the walk, so a click read wrongly fails apart from a walk
        // that goes astray.
        Assert.True(Vector3.Distance(agent.mTargetPos.WithY(0), lawn) < 0.1f, $"A click on the lawn {where} walks the keeper to {agent.mTargetPos}.");
        // The agent switches itself off at the end of its walk, which makes its Enabled flag the
        // sign to wait for.
        RunUntil(() => !agent.Enabled, 5);
        Assert.True(Vector3.Distance(keeper.Transform.Position.WithY(0), lawn) < 0.5f, $"A click on the lawn {where} left the keeper at {keeper.Transform.Position}.");
    }

    /// <summary>
    /// Moves the pointer and lets two frames pass, so that what lies under it is known before the
    /// button goes down. The last step lets the press be handled.
    /// </summary>
    private void Press(Vector2 point)
    {
        Handheld.Current.MovePointer(point);
        Step(2);
        Handheld.Current.PressPointer();
        Step();
    }

    /// <summary>
    /// The step after the lift delivers the click, so a caller can check what it set off straight
    /// away.
    /// </summary>
    private void Release()
    {
        Handheld.Current.ReleasePointer();
        Step();
    }

    [Fact]
    public void AKeeperHeldUpForGoodGivesThePathUpAndUsesNothingUntilItGetsThere()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        var stall = new SceneObject("Stall");
        stall.Transform.Position = new Vector3(0, 0, 6);
        stall.AddComponent<ObjectClickable>()._Range = 1;
        List<string> heard = stall.AddComponent<UseLog>().Heard;
        Step(2);
        // The wall's near face is at z = 1.8 and the keeper has no walkable ground set up to lead
        // it round, so it can only push until it gives up.
        SceneObject wall = Blocker(new Vector3(0, 0.75f, 2));

        keeper.OnClick(stall);
        Run(5);

        Assert.Null(keeper.mSpline);
        // Giving up also clears the spline, as arriving does, but it must not use the stall.
        Assert.Empty(heard);
        Assert.True(keeper.Transform.Position.Z < 2, $"a keeper that gave up stays where it was held, not at {keeper.Transform.Position}");

        EngineObject.Destroy(wall);
        // The same click again, with the way clear, shows that giving up leaves nothing behind
        // that would stop a later walk.
        keeper.OnClick(stall);
        Run(2);
        Assert.Equal(["activate"], heard);
    }

    [Fact]
    public void AClickedThingBeyondAWallIsWalkedRoundToOverTheWalkableGround()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        KeeperFixture.WalkingAgent(keeper);
        SceneObject wall = Blocker(new Vector3(0, 0.75f, 3));
        // The obstacle is wider than the wall's collider, 3.6 against 3 across and 1 against 0.4
        // deep, which leaves the path 0.3 of room on each side.
        wall.AddComponent<NavObstacle>().Size = new Vector3(3.6f, 1.5f, 1);
        var stall = new SceneObject("Stall");
        stall.Transform.Position = new Vector3(0, 0, 6);
        stall.AddComponent<ObjectClickable>()._Range = 1;
        List<string> heard = stall.AddComponent<UseLog>().Heard;
        Step(2);

        keeper.OnClick(stall);
        // A straight walk needs two nodes, its start and its end, so more than two means a bend. A
        // missing spline fails here too, since null is not greater than 2.
        Assert.True(keeper.mSpline?.mNumNodes > 2, "the walk should go round the wall");
        RunUntil(() => keeper.mSpline == null, 6);

        Assert.Equal(["activate"], heard);
        Assert.True(Vector3.Distance(keeper.Transform.Position.WithY(0), stall.Transform.Position) < 0.5f, $"the keeper should stand at the stall, not at {keeper.Transform.Position}");
    }

    [Fact]
    public void AWalkOverTheGroundTellsItsEndWhetherItArrivesOrIsStoppedAndGivesTheKeeperBack()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        AvatarNavMeshAgent agent = KeeperFixture.WalkingAgent(keeper);
        // The agent tells this object when its walk ends. Target and listener are set before the
        // agent is switched on, as that starts the walk.
        var goal = Add<PathEnds>("Goal");
        (agent.pTargetPos, agent.pMessageObject) = (new Vector3(4, 0, 0), goal.SceneObject);
        Step();

        agent.Enabled = true;
        Step(2);
        // While the agent walks, it holds the keeper's controller switched off. It must be on
        // again after each walk, or the keeper would stay out of the player's hands.
        Assert.False(keeper.Enabled);
        RunUntil(() => !agent.Enabled, 10);
        Assert.Equal([keeper.SceneObject], goal.Walkers);
        Assert.True(keeper.Enabled);

        agent.pTargetPos = new Vector3(-8, 0, 0);
        agent.Enabled = true;
        Run(0.3f);
        // After 0.3 seconds the keeper is still far from -8, so this is a walk cut short. It must
        // be told like an arrival, which makes the second entry.
        agent.Enabled = false;
        Assert.Equal(2, goal.Walkers.Count);
        Assert.True(keeper.Enabled);
    }

    [Fact]
    public void TheNewestClickWinsBetweenAWalkToAThingAndAWalkToAPoint()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        AvatarNavMeshAgent agent = KeeperFixture.WalkingAgent(keeper);
        var stall = new SceneObject("Stall");
        stall.Transform.Position = new Vector3(0, 0, 8);
        stall.AddComponent<ObjectClickable>()._Range = 1;
        List<string> heard = stall.AddComponent<UseLog>().Heard;
        Step(2);

        keeper.OnClick(stall);
        Run(0.3f);
        keeper.MoveTo(new Vector3(-6, 0, 0));
        // No frame passes between MoveTo and this check: the old path has to be dropped in the
        // call itself, not on a later update.
        Assert.Null(keeper.mSpline);
        RunUntil(() => !agent.Enabled, 5);
        // Two more seconds give a leftover of the first click time to show itself, by a use of the
        // stall or by a walk back to it.
        Run(2);
        Assert.Empty(heard);
        Assert.True(Vector3.Distance(keeper.Transform.Position.WithY(0), new Vector3(-6, 0, 0)) < 0.5f, $"the keeper should stay where it was last sent, not at {keeper.Transform.Position}");

        keeper.MoveTo(new Vector3(6, 0, 0));
        Run(0.3f);
        keeper.OnClick(stall);
        // The other way round, OnClick must stop the agent at once, or two walks would pull at the
        // keeper.
        Assert.False(agent.Enabled);
        RunUntil(() => heard.Count > 0, 6);
        Assert.True(Vector3.Distance(keeper.Transform.Position.WithY(0), stall.Transform.Position) < 0.5f, $"the keeper should be at the stall, not at {keeper.Transform.Position}");
    }

    [Fact]
    public void AKeeperSwitchedOffAndOnInOneStepIsStillInTheWaterItSwimsIn()
    {
        AvatarController keeper = KeeperFixture.Make(new Vector3(0, 0.5f, 0));
        var water = new SceneObject("Pond") { Tag = "Water", Layer = Layers.FromName("Water") };
        water.Transform.Position = new Vector3(0, 2, 0);
        // The middle is 1 below the pond's own height of 2 and the box is 2 high, so the water
        // fills 0 to 2 and the keeper starts inside it.
        BoxCollider volume = water.AddComponent<BoxCollider>();
        (volume.IsTrigger, volume.Size, volume.Center) = (true, new Vector3(6, 2, 6), new Vector3(0, -1, 0));
        Run(0.5f);
        Assert.Equal(AvatarSubState.SWIMMING, AvAvatar.pSubState);

        // Its mover leaves the pond at once and comes back in on the next step; the keeper swims on meanwhile.

        AvAvatar.SetOnlyAvatarActive(false);
        AvAvatar.SetOnlyAvatarActive(true);
        AvAvatar.pState = AvatarState.IDLE;
        // Updates the controller by hand before another step has run, when the mover has not yet
        // found the water again. The swim has to hold over that gap.
        keeper.DoUpdate();
        Assert.Equal(AvatarSubState.SWIMMING, AvAvatar.pSubState);
        // Each of the ten frames is checked, because a fall back to NORMAL for one frame would be
        // gone by the end.
        for (int i = 0; i < 10; i++)
        {
            Step();
            Assert.Equal(AvatarSubState.SWIMMING, AvAvatar.pSubState);
        }

        Assert.Equal(water, keeper.mWaterObject);
    }

    /// <summary>Hears a thing being used.</summary>
    private sealed class PathEnds : Component
    {
        public List<SceneObject> Walkers { get; } = [];

        /// <summary>
        /// Called at the end of an agent's walk, arrived or stopped, with the object that walked.
        /// One entry for each end lets a test count them.
        /// </summary>
        public void OnPathEndReached(SceneObject walker) => Walkers.Add(walker);
    }

    private sealed class UseLog : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Reached by its name when a thing is used, with no direct call to it. Under another name
        /// it would hear nothing, and tests that expect an empty log would pass for no reason.
        /// </summary>
        private void OnActivate() => Heard.Add("activate");
    }

    /// <summary>A row of stepping stones, one at each point, in the order walked.</summary>
    private static SceneObject Stones(Vector3[] at)
    {
        var stones = new SceneObject("PathStones");
        for (int i = 0; i < at.Length; i++)
        {
            var stone = new SceneObject($"Stone{i}");
            // The walk is given the parent alone, so the stones must be its children, added in the
            // order they are to be walked.
            stone.Transform.SetParent(stones.Transform);
            stone.Transform.Position = at[i];
        }

        return stones;
    }

    /// <summary>
    /// Makes a solid block 3 wide, 1.5 high and 0.4 deep round the given point. Callers pass a
    /// height of 0.75, half its own, so that it stands on the ground.
    /// </summary>
    private static SceneObject Blocker(Vector3 at)
    {
        var blocker = new SceneObject("InTheWay");
        blocker.Transform.Position = at;
        blocker.AddComponent<BoxCollider>().Size = new Vector3(3, 1.5f, 0.4f);
        return blocker;
    }

    [Fact]
    public void AJumpReachesItsHeightACarriedLoadQuartersItAndALandingArmsTheNext()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step(3);
        Assert.True(keeper.OnGround());

        keeper.Jump(null);
        Step();
        Assert.Equal(AvatarState.FALLING, keeper.mState);
        // The speed that just reaches a height h against gravity g is the root of 2gh: with 16 and
        // 1.25 that is about 6.32. The peak is given some room round 1.25, because the flight goes
        // in frames.
        Assert.Equal(MathF.Sqrt(2 * 16 * 1.25f), keeper.mVi, 3);
        float peak = 0;
        // The limit of 120 frames keeps a keeper that never lands from hanging the test; the IDLE
        // check below then fails instead.
        for (int i = 0; i < 120 && keeper.mState == AvatarState.FALLING; i++)
        {
            Step();
            peak = MathF.Max(peak, keeper.Transform.Position.Y);
        }

        Assert.InRange(peak, 1.1f, 1.4f);
        Assert.Equal(AvatarState.IDLE, keeper.mState);
        Assert.True(keeper.pCanJump);

        keeper.mPlayerCarrying = true;
        keeper.Jump(null);
        Step();
        // Height goes with the square of the speed, so half the speed gives a quarter of the
        // height: about 3.16, which reaches 0.31 instead of 1.25.
        Assert.Equal(MathF.Sqrt(2 * 16 * 1.25f) / 2, keeper.mVi, 3);
    }

    [Fact]
    public void AJumpAskedForInTheAirIsDroppedAndGlidingSinksSteadily()
    {
        AvatarController keeper = KeeperFixture.Make(new Vector3(0, 4, 0));
        Step();
        keeper.Jump(null);
        Step();
        // The request must be gone while the keeper is still in the air, so that it cannot wait
        // and fire on landing.
        Assert.False(keeper.mTriggerJump);
        Assert.True(keeper.mVelocity.Y < 0);
    }

    /// <summary>A keeper dropped into a pond deeper than she is tall swims from the frame she reaches her floating depth, never standing on its floor under the water.</summary>
    [Fact]
    public void AKeeperDroppedIntoDeepWaterSwimsAsSheLandsNotAfterStandingOnTheFloor()
    {
        AvatarController keeper = KeeperFixture.Make(new Vector3(0, 1.2f, 0));
        // The water is 0.05 deeper than the keeper is tall, so on the pond's floor she is just
        // under, where a late start of the swim would show.
        float surface = keeper._Height + 0.05f;
        var water = new SceneObject("Pond") { Tag = "Water", Layer = Layers.FromName("Water") };
        water.Transform.Position = new Vector3(0, surface, 0);
        BoxCollider volume = water.AddComponent<BoxCollider>();
        (volume.IsTrigger, volume.Size, volume.Center) = (true, new Vector3(6, surface, 6), new Vector3(0, -surface / 2, 0));
        for (int frame = 0; frame < 90; frame++)
        {
            Step();
            float depth = surface - keeper.Transform.Position.Y;
            // Checked after each frame, as one frame of standing too deep is the failure looked
            // for. The 1e-3 leaves room for rounding at exactly her height.
            Assert.False(AvAvatar.pSubState == AvatarSubState.NORMAL && depth > keeper._Height + 1e-3f,
                $"frame {frame}: the keeper stood {depth:F3} m under the surface without swimming");
        }

        Assert.Equal(AvatarSubState.SWIMMING, AvAvatar.pSubState);
    }

    [Fact]
    public void DeepWaterStartsASwimAtTheSurfaceAndLeavingItForgetsTheWater()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        var water = new SceneObject("Pond") { Tag = "Water", Layer = Layers.FromName("Water") };
        water.Transform.Position = new Vector3(0, 2, 0);
        BoxCollider volume = water.AddComponent<BoxCollider>();
        (volume.IsTrigger, volume.Size) = (true, new Vector3(4, 2, 4));

        // Hands the water over directly instead of waiting for the mover to touch it, so the
        // change and the lift to the surface are checked with no step between.
        keeper.CheckForSubStateChange(volume);

        Assert.Equal(AvatarSubState.SWIMMING, AvAvatar.pSubState);
        // The surface is the pond object's own height, 2, and the swimmer's origin hangs one
        // _Height below it.
        Assert.Equal(2 - keeper._Height, keeper.Transform.Position.Y, 3);
        keeper.OnTriggerLeft(volume);
        Assert.Null(keeper.mWaterObject);
    }

    /// <summary>The keeper's air refills at 0.2 a second up to its most, except under water or while the keeper is paused.</summary>
    [Theory]
    [InlineData(AvatarSubState.NORMAL, AvatarState.IDLE, 50, 50.2f)]
    [InlineData(AvatarSubState.NORMAL, AvatarState.IDLE, 99.9f, 100)]
    [InlineData(AvatarSubState.UWSWIMMING, AvatarState.IDLE, 50, 50)]
    [InlineData(AvatarSubState.NORMAL, AvatarState.PAUSED, 50, 50)]
    public void TheKeepersAirRefillsUpToItsMostButNotUnderWaterOrWhilePaused(AvatarSubState sub, AvatarState state, float air, float after)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        // The use rate is negative, so using air adds it: 50 becomes 50.2 after a second, and 99.9
        // would come to 100.1 but is held at 100.
        Assert.Equal((100f, -0.2f), (keeper._Stats._MaxAir, keeper._Stats._AirUseRate));
        Step();
        (keeper.mSubState, keeper.mState, keeper._Stats._CurrentAir) = (sub, state, air);

        Run(1);

        Assert.Equal(after, keeper._Stats._CurrentAir, 0.01f);
    }

    [Fact]
    public void HitsCostHealthWithImmunityBetweenAndADefeatedKeeperStartsAgainAtAStone()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        var stone = new SceneObject("Stone") { Tag = "Respawn" };
        stone.Transform.Position = new Vector3(8, 0, 8);
        (keeper._Stats._MaxHealth, keeper._Stats._CurrentHealth) = (2, 2);
        Step();

        keeper.TakeHit(1, null);
        // The second hit falls in the same moment as the first and costs nothing, so health is 1
        // and not 0. After 1.1 seconds the immunity is over and the third hit counts.
        keeper.TakeHit(1, null);
        Assert.Equal(1, keeper._Stats._CurrentHealth);
        Run(1.1f);
        keeper.TakeHit(1, null);

        Assert.Equal(0, keeper._Stats._CurrentHealth);
        // No step has run since the last hit, so the move to the stone tagged Respawn happens
        // inside TakeHit.
        Assert.Equal(new Vector3(8, 0, 8), AvAvatar.GetPosition());
    }

    [Fact]
    public void APullUpOverTheTopOfAWallEndsOnTheLedgeWalkingWithTheKeysBackInHand()
    {
        // The keeper starts at z = 0.7, inside the holds, which reach from 0.45 to 1.05, and just
        // short of the wall's face at 1.
        AvatarController keeper = KeeperFixture.Make(new Vector3(0, 0.3f, 0.7f));
        MakeWall(height: 2);
        Step(2);
        AvAvatar.pSubState = AvatarSubState.WALLCLIMB;
        keeper.mVelocity = new Vector3(0, 2, 0);

        // Both conditions are needed: the sub state and the pull-up flag are separate, and the
        // keeper has finished when neither shows a climb.
        RunUntil(() => AvAvatar.pSubState == AvatarSubState.NORMAL && !keeper.pIsPullingUp, seconds: 6);
        Run(0.5f);

        Assert.True(AvAvatar.pInputEnabled);
        Assert.InRange(keeper.Transform.Position.Y, 1.9f, 2.2f);
        // The wall's face is at z = 1, so being beyond it at a height near 2 means standing on
        // top, not hanging in front.
        Assert.True(keeper.Transform.Position.Z > 1, $"The keeper stands on the ledge, at {keeper.Transform.Position}.");
    }

    [Fact]
    public void MountingMovesTheCollidersAndAMountedJumpAndLandingAreToldToThePet()
    {
        var pet = new PetStandIn();
        // The controller asks this function for its mount, so it is set before the keeper is made.
        AvatarController.pCurrentMount = () => pet;
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step(3);

        keeper.SetMounted(true);
        Assert.Equal((new Vector3(0, 1.5f, 0), 1.5f), (keeper.mProjCollider!.Center, keeper.mProjCollider.Radius));
        keeper.Jump(null);
        // Waits for two reports, true at take-off and false at landing. After 3 seconds the wait
        // ends and the comparison shows what is missing.
        RunUntil(() => pet.Jumps.Count == 2, seconds: 3);

        Assert.Equal([true, false], pet.Jumps);
    }

    [Fact]
    public void WornSpeedsScaleAFreshCopyOfTheTuningSoMountingAgainNeverCompounds()
    {
        // WalkSpeed comes from two parts, 0.25 on each, and also once as a word that is no number.
        // That one must be logged as an error and leave the rest in force.
        AvatarData.mInstanceInfo.mInstance = new AvatarData
        {
            Part =
            [
                new AvatarDataPart("Torso") { Attributes = [new() { Key = "FlySpeed", Value = "0.25" }, new() { Key = "WalkSpeed", Value = "0.25" }] },
                new AvatarDataPart("Legs") { Attributes = [new() { Key = "WalkSpeed", Value = "0.25" }, new() { Key = "WalkSpeed", Value = "fast" }] },
            ],
        };
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        // Ties an attribute on a worn item to the name of the tuning field it scales.
        // SetupModifiers is called after this list is filled.
        keeper._ModifierAttributes = [new() { _ItemAttribute = "FlySpeed", _FieldToModify = "_Speed" }, new() { _ItemAttribute = "WalkSpeed", _FieldToModify = "_MaxForwardSpeed" }];
        keeper.SetupModifiers();
        keeper.pFlyingData = new AvatarFlyingData();

        // Three rounds let any compounding show: the right answer is 16 x 1.25 = 20, while scaling
        // the scaled value each time would reach 31.25.
        for (int mount = 0; mount < 3; mount++)
        {
            keeper.SetMounted(false);
            Step();
        }

        keeper.RefreshAvatarModifiers();
        Assert.Equal(16 * 1.25f, keeper.mFlyingData!._Speed.Max, 3);
        Assert.Equal(9, keeper.GetStateDataFromSubState(AvatarSubState.NORMAL)!._MaxForwardSpeed, 3);
        Assert.Contains("Couldn't parse modifier value: WalkSpeed", Messages(LogSeverity.Error));
    }

    [Fact]
    public void AnOverrideChangesTheMediumWhileItLastsAndPutsItBack()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        AvatarStateOverride lowGravity = AvatarStateOverride.SetOrCreate(keeper.SceneObject, AvatarSubState.NORMAL, true, 5, -4, 3, 4)!;

        // Asking again for the same sub state must find the override already there and not make a
        // second one.
        Assert.Same(lowGravity, AvatarStateOverride.FindOrCreate(keeper.SceneObject, AvatarSubState.NORMAL));
        Assert.Equal(-4, keeper.pGravity);
        lowGravity.OnStartTimer();
        // The override lasts 5 seconds from OnStartTimer, so 5.2 is just past its end: gravity is
        // back at -16 and the override is gone.
        Run(5.2f);

        Assert.Equal(-16, keeper.pGravity);
        Assert.Null(AvatarStateOverride.FindOverride(keeper.SceneObject, AvatarSubState.NORMAL));
    }

    /// <summary>
    /// An override whose timer is reset stays until a level loads, if it is to end then, or for good; a copy of a
    /// medium's record taken from the keeper is the taker's own, and changes nothing of the keeper's.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AnOverrideWithItsTimerResetLastsTillALevelLoadsIfAskedAndACopiedRecordIsTheTakersOwn(bool removeOnLevelLoad, bool kept)
    {
        LoadContent("Den: { kind: level, children: { Rug: {} } }");
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        AvatarStateOverride lowGravity = AvatarStateOverride.SetOrCreate(keeper.SceneObject, AvatarSubState.NORMAL, removeOnLevelLoad, 5, -4, 3, 4)!;
        lowGravity.OnStartTimer();
        lowGravity.OnResetTimer();
        // Six seconds is longer than the 5 the override was given, so gravity still at -4 shows
        // that the reset stopped the countdown.
        Run(6);
        Assert.Equal(-4, keeper.pGravity);

        AvatarStateData copy = keeper.GetStateDataFromSubState(AvatarSubState.NORMAL)!;
        // A write to the copy must not reach the keeper, whose next record and gravity both stay
        // at -4.
        copy._Gravity = -50;
        Assert.NotSame(copy, keeper.GetStateDataFromSubState(AvatarSubState.NORMAL));
        Assert.Equal((-4f, -4f), (keeper.GetStateDataFromSubState(AvatarSubState.NORMAL)!._Gravity, keeper.pGravity));

        // An additive load keeps the keeper in the scene while still counting as a level loaded,
        // so the two cases can be told apart on the same keeper.
        Levels.Load("Den", additive: true);
        Step(2);
        Assert.Equal(kept, AvatarStateOverride.FindOverride(keeper.SceneObject, AvatarSubState.NORMAL) != null);
        Assert.Equal(kept ? -4 : -16, keeper.pGravity);
    }

    /// <summary>
    /// Makes a solid wall from z = 1 to 3 with its foot on the ground, and in front of it a trigger
    /// tagged WallClimb that reaches 0.05 into its face. The trigger is as high as the wall, so the
    /// holds end at the ledge.
    /// </summary>
    private static void MakeWall(float height)
    {
        var wall = new SceneObject("Wall") { Layer = Layers.FromName("Wall") };
        wall.Transform.Position = new Vector3(0, height / 2, 2);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, height, 2);
        var holds = new SceneObject("Holds") { Tag = "WallClimb" };
        holds.Transform.Position = new Vector3(0, height / 2, 0.75f);
        BoxCollider trigger = holds.AddComponent<BoxCollider>();
        (trigger.IsTrigger, trigger.Size) = (true, new Vector3(3.6f, height, 0.6f));
    }

    /// <summary>
    /// A mount that is always mounted and writes down the jumps it is told of. The other members
    /// give fixed answers or do nothing, so what a test sees comes from the controller.
    /// </summary>
    private sealed class PetStandIn : IAvatarMount
    {
        public List<bool> Jumps { get; } = [];

        public int pAge => 3;

        public bool pIsMounted => true;

        public bool pIsFlying { get; set; }

        public bool pFlightless => false;

        public float pRunSpeed => 6;

        public float _MinPetMeterValue => 0;

        public SceneObject? pFlyCollider => null;

        public float GetMountedSpeedModifer() => 1.5f;

        public float GetFlightSpeedModifer() => 1;

        public float GetHealthMeterValue() => 1;

        public void TriggerJumpEvent(bool isJump) => Jumps.Add(isJump);

        public bool IsSwimming() => false;

        public void CheckSwim(Collider water)
        {
        }

        public void OnFlyLanding(SceneObject avatar)
        {
        }

        public void OnFlyDismount(SceneObject avatar, bool fallToGround)
        {
        }

        public void OnTelportedToPlayer()
        {
        }

        public void SetClickableActive(bool active)
        {
        }
    }
}
