using System.Reflection;
using ZUVoriv.AI;
using ZUVoriv.Avatar;
using ZUVoriv.Pet;
using ZUVoriv.Product;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

/// <summary>The owl as the game makes it, with its own tree, on walkable ground beside a keeper.</summary>
public sealed class PetFollowTests : GameTest
{
    private readonly SanctuaryPet mPet;
    private readonly Transform mKeeper;

    public PetFollowTests()
        : base(options => options with { ContentFolder = GameContent })
    {
        var yard = Add<NavSurface>("Yard");
        yard.Size = new Vector2(60, 60);
        yard.Rebuild();
        // The ground's top lies on the walkable surface, as the lodge's does.
        var ground = Add<BoxCollider>("Ground");
        (ground.Size, ground.Transform.Position) = (new Vector3(60, 0.2f, 60), new Vector3(0, -0.1f, 0));
        // The pets' own settings, whose age rows give the owl its paces.
        _ = EngineObject.Instantiate(LoadGameBundle("data/pfsanctuarydata").Get<SceneObject>("PfSanctuaryData")!);

        mKeeper = new SceneObject("Keeper").Transform;
        mPet = Owl("Adult");
        Run(0.5f);
    }

    /// <summary>An owl of the age as the lodge makes it, beside the keeper.</summary>
    private SanctuaryPet Owl(string age) => OwlFixture.Make(LoadGameBundle("data/pets"), age, mKeeper, new Vector3(2, 0, 0));

    private string Playing => mPet.GetComponent<ClipPlayer>()!.States.Where(state => state.IsPlaying).MaxBy(state => state.Weight)?.Name ?? "";

    private float FromKeeper => AIEvaluator.Dist2D(mPet.Transform, mKeeper);

    [Fact]
    public void ThePetGrowsItsTreeAndRunsAfterAKeeperWhoWalksAwayThenStandsBesideIt()
    {
        Assert.Equal(
            ["Normal", "PetPlay", "Mounted", "ScienceLab", "Rest", "Swim", "NavMeshFollow", "SplineFollow"],
            mPet.AIActor!.mFSMCharacter!.mStates!.Select(state => state.Name));
        Assert.Equal("Idle", CurrentChoice());

        mKeeper.Position = new Vector3(-14, 0, 12);
        Run(0.5f);
        Assert.Equal(("Follow", "Run"), (CurrentChoice(), Playing));
        RunUntil(() => CurrentChoice() == "Idle", 15);

        Assert.InRange(FromKeeper, 0.5f, mPet._FollowFrontDistance + 1);
        Assert.InRange(mPet.Transform.Position.Y, -0.01f, 0.3f);
    }

    /// <summary>
    /// A keeper walking on at the keeper's pace, 5 m/s, is kept up with by an owl of every age: the owl runs to catch
    /// up, then walks beside it, never more than 5 m behind (an owl that walked at 3 and ran at 5 fell 5.5 to 6 m behind).
    /// </summary>
    [Theory]
    [InlineData("Baby")]
    [InlineData("Teen")]
    [InlineData("Titan")]
    public void AnOwlOfEveryAgeKeepsUpWithAKeeperWalkingAtItsPace(string age)
    {
        const float KeeperPace = 5;
        EngineObject.Destroy(mPet.SceneObject);
        SanctuaryPet pet = Owl(age);
        (pet.Transform.Position, mKeeper.Position) = (new Vector3(0, 0, 18), new Vector3(0, 0, 17));
        Assert.Equal(age, pet.pCurAgeData?._Name);
        Assert.True(pet.pCurAgeData!._WalkSpeed >= KeeperPace, $"The {age} owl walks at {pet.pCurAgeData._WalkSpeed} m/s.");
        Run(0.5f);

        float behind = 0, walked = 0;
        Vector3 last = pet.Transform.Position;
        for (float time = 0; time < 7; time += FrameTime)
        {
            mKeeper.Position -= new Vector3(0, 0, KeeperPace * FrameTime);
            Step();
            if (time > 2)
            {
                behind = MathF.Max(behind, AIEvaluator.Dist2D(pet.Transform, mKeeper));
                walked += Vector2.Distance(new Vector2(last.X, last.Z), new Vector2(pet.Transform.Position.X, pet.Transform.Position.Z));
            }

            last = pet.Transform.Position;
        }

        Assert.True(behind < 5, $"The {age} owl fell {behind} m behind its keeper.");
        Assert.True(walked / 5 > KeeperPace * 0.9f, $"The {age} owl went {walked / 5} m/s beside a keeper who walks {KeeperPace}.");
    }

    /// <summary>
    /// Of the settings that look like the owl's pace, only its age's row moves it: the speed bands that follow a keeper,
    /// the speeds of its way, its own walk and run and the speed that grows with the distance are each set far off, and
    /// the owl runs to its keeper as fast as before; halve its age's run and it goes at half the pace.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("bands")]
    [InlineData("way")]
    [InlineData("own")]
    [InlineData("growing")]
    [InlineData("age")]
    public void OnlyItsAgesRowSetsHowFastTheOwlRuns(string planted)
    {
        AIBehavior_PetPathTo way = mPet.GetComponentInChildren<AIBehavior_PetPathTo>(true)!;
        PetAgeData age = mPet.pCurAgeData!;
        float run = age._RunSpeed;
        switch (planted)
        {
            case "bands":
                mPet._PetFollowArray = [new() { Speed = 20, FarDistance = 100 }];
                break;
            case "way":
                (way._WalkSpeed, way._RunSpeed) = (40, 40);
                break;
            case "own":
                (mPet._WalkSpeed, mPet._RunSpeed) = (40, 40);
                break;
            case "growing":
                (mPet._VarSpeed, mPet._VarMinDist, mPet._MaxRunSpeed) = (true, 0, 100);
                break;
            case "age":
                age._RunSpeed = run / 2;
                break;
        }

        // Far enough that it runs, near enough that it neither flies nor jumps to the keeper.
        mKeeper.Position = new Vector3(2, 0, 17);
        Run(0.4f);
        Vector3 from = mPet.Transform.Position;
        Run(1);
        float pace = Vector3.Distance(from, mPet.Transform.Position);

        float expected = planted == "age" ? run / 2 : run;
        Assert.InRange(pace, expected * 0.85f, expected * 1.05f);
        age._RunSpeed = run;
    }

    /// <summary>
    /// A keeper gliding down on its own wings, high over the lawn, is waited for beside the ground it will come down on,
    /// not under it: an owl that stood under a keeper gliding down had the keeper land on its head.
    /// </summary>
    [Fact]
    public void AnOwlWaitsBesideTheGroundThatAGlidingKeeperWillComeDownOn()
    {
        var wings = new SceneObject("Controller");
        wings.Transform.SetParent(mKeeper, keepWorldPose: false);
        wings.AddComponent<AvatarController>().pSubState = AvatarSubState.GLIDING;
        mPet.SetAvatar(mKeeper, false, false);
        mKeeper.Position = new Vector3(-6, 9, 8);
        Run(0.5f);
        RunUntil(() => CurrentChoice() == "Idle", 15);

        Vector3 spot = mPet.mAvatarTarget!.Position;
        Assert.InRange(spot.Y, -0.01f, 0.3f);
        Assert.InRange(AIEvaluator.Dist2D(mPet.mAvatarTarget, mKeeper), mPet._FollowFrontDistance - 0.5f, mPet._FollowFrontDistance + 0.5f);
        Assert.InRange(FromKeeper, 0.5f, mPet._FollowFrontDistance + 1.5f);
        Assert.InRange(mPet.Transform.Position.Y, -0.01f, 0.3f);
    }

    /// <summary>
    /// The follow spot lies on the side of the keeper that the designer chose, at that side's distance and first angle:
    /// 60 degrees round from straight ahead for one before the keeper, straight behind for one that follows it.
    /// </summary>
    [Theory]
    [InlineData(true, 0.866f, 0.5f)]
    [InlineData(false, 0, -3)]
    public void TheFollowSpotLiesAtTheDistanceAndFirstAngleOfTheSideThePetKeepsTo(bool front, float x, float z)
    {
        (mPet._FollowFront, mPet._FollowFrontDistance, mPet._FollowRearDistance) = (front, 1, 3);
        (mPet._StartOffsetFront, mPet._StartOffsetRear, mPet.mAvatarOffsetOffset) = (60, 180, 0);
        mKeeper.SetPose(new Vector3(5, 0, 5), Quaternion.Identity);
        mPet.UpdateAvatarTargetPosition();

        Vector3 spot = mPet.mAvatarTarget!.Position;
        Assert.True(MathF.Abs(spot.X - 5 - x) < 0.05f && MathF.Abs(spot.Z - 5 - z) < 0.05f, $"The spot is at {spot}.");
        Assert.Equal(front ? Vector3.Zero : Vector3.UnitZ, mPet.mAvatarLookAt);
    }

    /// <summary>
    /// A spot where another pet stands, the fox cub at the owlet's first angle as the two come into the yard, is passed
    /// over for the next one clear of it, so that their heads never stand in each other.
    /// </summary>
    [Fact]
    public void TheFollowSpotKeepsClearOfAnotherPetStandingThere()
    {
        (mPet._FollowFront, mPet._FollowFrontDistance, mPet._StartOffsetFront, mPet.mAvatarOffsetOffset) = (true, 1, 60, 0);
        mKeeper.SetPose(new Vector3(5, 0, 5), Quaternion.Identity);
        mPet.UpdateAvatarTargetPosition();
        Vector3 first = mPet.mAvatarTarget!.Position;
        var cub = new SceneObject("Cub");
        cub.Transform.Position = first;
        cub.AddComponent<CapsuleCollider>().Radius = 0.3f;
        cub.AddComponent<NavAgent>().Enabled = false;

        mPet.UpdateAvatarTargetPosition();

        Vector3 spot = mPet.mAvatarTarget!.Position;
        Assert.True(Vector3.Distance(spot.WithY(0), first.WithY(0)) > 0.8f, $"The spot {spot} is on the cub at {first}.");
        Assert.InRange(Vector3.Distance(spot.WithY(0), mKeeper.Position.WithY(0)), 0.9f, 1.1f);
    }

    /// <summary>
    /// The pet's way takes its paces from the age it has, and, walking at the keeper's pace, measures walking and running
    /// from its spot in front of the keeper only for the one question: the marks read the same afterwards.
    /// </summary>
    [Fact]
    public void APetsWayTakesItsAgesPacesAndLeavesItsMarksAsTheyWere()
    {
        AIBehavior_PetPathTo way = mPet.GetComponentInChildren<AIBehavior_PetPathTo>(true)!;
        (way._WalkSpeed, way._RunSpeed, way._WalkWhenCloserThan, way._RunWhenFartherThan) = (1, 2, 7, 10);
        way._Target = new AITarget(mPet.Transform.Position + new Vector3(0, 0, 14.5f));
        (way._WalkWithAvatarSpeed, mPet._FollowFrontDistance) = (true, 6);

        float speed = way.GetSpeed(mPet.AIActor!);

        Assert.Equal((mPet.pCurAgeData!._WalkSpeed, mPet.pCurAgeData._RunSpeed), (way._WalkSpeed, way._RunSpeed));
        Assert.Equal((7f, 10f), (way._WalkWhenCloserThan, way._RunWhenFartherThan));
        // 14.5 m off is past the run mark, but half way between the marks once the spot in front of the keeper is added.
        Assert.Equal(way._WalkSpeed, speed);
        Assert.True(AIBehavior_PetPathTo.ApproximatelyEqual(0.0001f, 0));
        Assert.False(AIBehavior_PetPathTo.ApproximatelyEqual(0, 0.00011f));
    }

    /// <summary>
    /// Only the current pet, allowed to, falls asleep, with its looking at the pointer off while it sleeps; any other
    /// stands, then sits for good. Each state lasts four to six clips, and ending the idle gives the pointer back.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, new[] { 0, 1, 2, 2 })]
    [InlineData(false, true, false, new[] { 0, 1, 1, 1 })]
    [InlineData(true, false, false, new[] { 0, 1, 1, 1 })]
    [InlineData(true, true, true, new[] { 0, 0, 0, 0 })]
    [InlineData(true, false, true, new[] { 0, 1, 1, 1 })]
    public void OnlyTheCurrentPetAllowedToSleepFallsAsleepAndOnASmallDeviceOneThatMayStaysStanding(bool current, bool allowed, bool smallDevice, int[] states)
    {
        // The device class as the product's settings give it (the settings are not loaded here).
        typeof(ProductConfig).GetProperty("mPlatformSettings", BindingFlags.NonPublic | BindingFlags.Static)!
            .SetValue(null, new PlatformSettings { IsLowMemory = smallDevice });
        SanctuaryManager.pCurPetInstance = current ? mPet : null;
        AIBehavior_PetIdle idle = mPet.GetComponentInChildren<AIBehavior_PetIdle>(true)!;
        var pointer = Add<AIBehavior_LookAtMouse>("Pointer");
        (idle._AllowGoToSleep, idle._LookAtToDisable, idle.mIdleState) = (allowed, pointer, -1);

        var seen = new List<int>();
        foreach (int _ in states)
        {
            idle.GotoNextIdleState(mPet.AIActor!);
            seen.Add(idle.mIdleState);
            Assert.InRange(idle.mNumAnimsRemaining, 4, 6);
            Assert.Equal(idle.mIdleState != 2, pointer.Enabled);
        }

        Assert.Equal(states, seen);
        idle.OnTerminate(mPet.AIActor!);
        Assert.True(pointer.Enabled);
    }

    [Fact]
    public void APetThatMayNotSleepStandsAWhileThenSits()
    {
        foreach (AIBehavior_PetIdle idle in mPet.GetComponentsInChildren<AIBehavior_PetIdle>(includeInactive: true))
        {
            idle._AllowGoToSleep = false;
        }

        RunUntil(() => Playing == "IdleSit", 60);
        Run(20);
        Assert.Equal("IdleSit", Playing);
    }

    [Fact]
    public void AKeeperOnGroundThatCannotBeWalkedToIsFlownToAndThePetLandsBesideIt()
    {
        var island = Add<NavSurface>("Island");
        (island.Transform.Position, island.Size) = (new Vector3(70, 0, 0), new Vector2(10, 10));
        island.Rebuild();
        var ground = Add<BoxCollider>("IslandGround");
        (ground.Size, ground.Transform.Position) = (new Vector3(10, 0.2f, 10), new Vector3(70, -0.1f, 0));

        mKeeper.Position = new Vector3(70, 0, 0);
        Run(0.5f);
        Assert.Equal("Follow", CurrentChoice());
        RunUntil(() => CurrentChoice() == "Idle", 30);
        Assert.InRange(FromKeeper, 0.5f, mPet._FollowFrontDistance + 1);
        Assert.InRange(mPet.Transform.Position.Y, -0.01f, 0.3f);
    }

    /// <summary>Whatever befalls it, the pet ends beside its keeper, on the ground.</summary>
    [Theory]
    [InlineData("off the edge")]
    [InlineData("keeper teleported away")]
    [InlineData("keeper gone and back")]
    public void ThePetAlwaysComesBackToItsKeeper(string mishap)
    {
        switch (mishap)
        {
            case "off the edge":
                mPet.Transform.Position = new Vector3(40, -30, 40);
                break;
            case "keeper teleported away":
                mKeeper.Position = new Vector3(25, 0, -25);
                break;
            case "keeper gone and back":
                mKeeper.Position = new Vector3(-10, 0, 10);
                Run(0.5f);
                mKeeper.SceneObject.SetActive(false);
                Run(2);
                mKeeper.SceneObject.SetActive(true);
                mKeeper.Position = new Vector3(10, 0, -10);
                break;
        }

        Run(0.5f);
        RunUntil(() => CurrentChoice() == "Idle", 40);
        Assert.InRange(FromKeeper, 0.5f, 4);
        Assert.InRange(mPet.Transform.Position.Y, -0.01f, 0.3f);
    }

    /// <summary>
    /// In water the tree's Swim state carries the pet on after its keeper, floating still when it waits. Going in hands
    /// the pet's walker from the Normal state to the Swim state: the water hears the pet come in once and go out once,
    /// and on every frame the pet swims just when its tree is in Swim.
    /// </summary>
    [Fact]
    public void APetInWaterSwimsAndLeavesTheWaterWithItsKeeper()
    {
        var water = Add<BoxCollider>("Water");
        (water.IsTrigger, water.Size) = (true, new Vector3(6, 2, 6));
        water.SceneObject.Layer = Layers.FromName("Water");
        water.Transform.Position = new Vector3(-6, 0.5f, 0);
        var pond = water.SceneObject.AddComponent<Pond>();
        mKeeper.Position = new Vector3(-14, 0, 0);
        StepUntil(() => mPet.IsSwimming(), 10);
        Assert.Equal(("Swim", AISanctuaryPetFSM.SWIMMING), (mPet._IdleAnimName, mPet.AIActor!._State));
        Assert.Equal("SwimIdle", mPet.GetIdleAnimationName());

        StepUntil(() => CurrentChoice() == "Idle" && !mPet.IsSwimming(), 20);
        Assert.Equal(("Idle", false, AISanctuaryPetFSM.NORMAL), (mPet._IdleAnimName, mPet.IsSwimming(), mPet.AIActor._State));
        Assert.InRange(FromKeeper, 0.5f, 4);
        Assert.Equal("in out", pond.Heard);

        void StepUntil(Func<bool> done, float seconds)
        {
            for (float time = 0; !done(); time += FrameTime)
            {
                Assert.True(time < seconds, $"Not done after {seconds} seconds.");
                Step();
                string state = mPet.AIActor!.mFSMCharacter!.mStates![mPet.AIActor.mFSMCharacter.mCurrentState].Name;
                Assert.True(
                    mPet.IsSwimming() == (state == "Swim") && mPet.IsSwimming() == (mPet.AIActor._State == AISanctuaryPetFSM.SWIMMING),
                    $"At {mPet.Transform.Position} the pet's tree is in {state} ({mPet.AIActor._State}), swimming: {mPet.IsSwimming()}.");
            }
        }
    }

    /// <summary>
    /// The pet as the benchmark walks it: round a circle for eight seconds, then standing still for eight. Once
    /// settled, the median frame allocates nothing and costs a small share of a 60 Hz frame.
    /// </summary>
    [Fact]
    public void AFrameOfFollowingAndIdlingAllocatesNothingOnceSettled()
    {
        float time = 0;
        Walk(16 * 60 * 2);
        long[] bytes = new long[16 * 60];
        double[] seconds = new double[bytes.Length];
        for (int i = 0; i < bytes.Length; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            Walk(1);
            seconds[i] = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Array.Sort(bytes);
        Array.Sort(seconds);
        Console.WriteLine($"pet-behaviour-share: {seconds[seconds.Length / 2] / FrameTime:F5}");
        Assert.Equal(0, bytes[bytes.Length / 2]);

        void Walk(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                time += FrameTime;
                if (time % 16 < 8)
                {
                    (float sin, float cos) = MathF.SinCos(time * 0.3f);
                    mKeeper.Position = new Vector3(cos * 12, 0, sin * 12);
                }

                Step();
            }
        }
    }

    private string CurrentChoice() =>
        mPet.AIActor!.mFSMCharacter!.mStates![0].GetComponent<AIBehavior_Arbiter>()!.mBestBehavior?.Name ?? "";

    /// <summary>A pond that notes the pet coming in and going out.</summary>
    private sealed class Pond : Component, ITriggerHandler
    {
        public string Heard { get; private set; } = "";

        public void OnTriggerEntered(Collider other) => Heard = $"{Heard} in".TrimStart();

        public void OnTriggerLeft(Collider other) => Heard = $"{Heard} out".TrimStart();
    }
}
