using WildQuarters.Engine.Inputs;
using WildQuarters.Game.Tests.Framework.Avatar;
using ZUVoriv.Avatar;
using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets.Riding;

/// <summary>The lodge's fox cub as the game makes it, beside a keeper on a lawn.</summary>
public sealed class SimplePetTests : GameTest
{
    private readonly AvatarController mKeeper;
    private readonly PsPet mCub;

    public SimplePetTests()
        : base(options => options with { ContentFolder = GameContent })
    {
        mKeeper = KeeperFixture.Make(Vector3.Zero);
        SceneObject cub = EngineObject.Instantiate(LoadGameBundle("data/pets").Get<SceneObject>("PfLodgeFoxCub")!);
        cub.Transform.Position = new Vector3(1.5f, 0, 0);
        mCub = cub.GetComponent<PsPet>()!;
        Step();
        mCub.SetAvatar(mKeeper.Transform, false, false);
        Step();
    }

    [Fact]
    public void TheCubStartsWithItsRunningSpeedsAndIsTheKeepersPetUntilItTakesAnother()
    {
        Assert.Equal((5f, 10f), (mCub._WalkSpeed, mCub._RunSpeed));
        Assert.Equal("NavStand", mCub.mLastAnimName);
        Assert.Same(mCub, mKeeper.mPetObject);

        mCub.SetAvatar(new SceneObject("Other").Transform, false, false);
        Assert.Null(mKeeper.mPetObject);
    }

    [Fact]
    public void ASequenceOfThreeClipsTwicePlaysSixClipsInOrderAndThenTheCubIdles()
    {
        mCub._AnimSeq = ["Fidget01", "Fidget02", "Trick360"];
        List<string> played = [];
        mCub.DoAnimSeq(2);
        for (int frame = 0; frame < 60 * 20 && mCub.mCurSeqIdx != -1; frame++)
        {
            if (mCub.mLastAnimName != "NavStand" && (played.Count == 0 || played[^1] != mCub.mLastAnimName))
            {
                played.Add(mCub.mLastAnimName);
            }

            Step();
        }

        Assert.Equal(["Fidget01", "Fidget02", "Trick360", "Fidget01", "Fidget02", "Trick360"], played);
        Assert.Equal((-1, Character_State.idle), (mCub.mCurSeqIdx, mCub.GetState()));
    }

    [Fact]
    public void AClickStartsOneTrickAtATimeAndOnlyForTheCubsOwnKeeper()
    {
        mCub.OnActivate();
        Assert.True(mCub.mTrickAnimPlaying);
        string trick = mCub.mLastAnimName;
        Assert.StartsWith("Trick", trick);
        mCub.OnActivate();
        Assert.Equal(trick, mCub.mLastAnimName);
        RunUntil(() => !mCub.mTrickAnimPlaying, 5);

        mCub.SetAvatar(new SceneObject("Other").Transform, false, false);
        mCub.PlayIdleAnimation();
        mCub.OnActivate();
        Assert.False(mCub.mTrickAnimPlaying);
    }

    /// <summary>Two looks for the ground within a tenth of a second cast one ray; with no ground the cub goes to the origin.</summary>
    [Fact]
    public void TheGroundIsLookedForAtMostEveryTenthOfASecondAndNoGroundSendsTheCubToTheOrigin()
    {
        var step = new SceneObject("Step");
        step.Transform.Position = new Vector3(8, 0.25f, 8);
        step.AddComponent<BoxCollider>().Size = new Vector3(2, 0.5f, 2);
        mCub.Transform.Position = new Vector3(8, 2, 8);
        mCub.mLastTimeFallToGroundTest = float.NegativeInfinity;
        mCub.FallToGround();
        Assert.Equal(0.5f, mCub.Transform.Position.Y, 3);

        step.Transform.Position = new Vector3(8, 0.75f, 8);
        mCub.FallToGround();
        Assert.Equal(0.5f, mCub.Transform.Position.Y, 3);

        mCub.Transform.Position = new Vector3(200, 5, 200);
        mCub.mLastTimeFallToGroundTest = float.NegativeInfinity;
        mCub.FallToGround();
        Assert.Equal(Vector3.Zero, mCub.Transform.Position);
    }

    [Fact]
    public void TheCubTrotsAfterAKeeperWhoWalksOff()
    {
        mKeeper.Transform.Position = new Vector3(-8, 0, 6);
        RunUntil(() => Vector3.Distance(mCub.Transform.Position, mKeeper.Transform.Position) < 2.5f, 10);
        Assert.InRange(mCub.Transform.Position.Y, -0.05f, 0.05f);
    }

    /// <summary>A keeper put somewhere new finds a following cub beside it at once, standing, not running to catch up.</summary>
    [Fact]
    public void AFollowingCubStandsBesideTheKeeperOnceTheKeeperIsPlaced()
    {
        mCub.SetFollowAvatar(true);
        mCub.SetState(Character_State.move);
        AvAvatar.SetPosition(new Vector3(20, 0, -15));
        Step();

        Assert.Equal(Character_State.idle, mCub.GetState());
        Assert.InRange(Vector3.Distance(mCub.Transform.Position, mKeeper.Transform.Position), 0.3f, 3);

        // A cub that does not follow stays where it was.
        mCub.SetFollowAvatar(false);
        Vector3 left = mCub.Transform.Position;
        AvAvatar.SetPosition(new Vector3(-20, 0, 15));
        Step();
        Assert.Equal(left, mCub.Transform.Position);
    }

    /// <summary>
    /// The cub's place behind the keeper is taken by the owlet, or the owlet is on its way there: the cub takes another
    /// place round the keeper, clear of the owlet's body and face, rather than stand inside it or put its snout in the
    /// owlet's face, as when the two come into the yard side by side.
    /// </summary>
    [Theory]
    [InlineData("stands there")]
    [InlineData("is going there")]
    [InlineData("stands a step aside")]
    public void TheCubKeepsClearOfTheOwletWhereItStandsAndWhereItIsGoing(string owlet)
    {
        mCub.UpdateAvatarTargetPosition();
        Vector3 usual = mCub.mAvatarTarget!.Position;
        var owl = new SceneObject("Owlet");
        owl.AddComponent<CapsuleCollider>().Radius = 0.45f;
        SanctuaryPet pet = owl.AddComponent<SanctuaryPet>();
        pet.mAvatarTarget = new SceneObject("OwletSpot").Transform;
        Vector3 aside = usual + (Vector3.Normalize(Vector3.Cross(Vector3.UnitY, usual - mKeeper.Transform.Position).WithY(0)) * 1.1f);
        (owl.Transform.Position, pet.mAvatarTarget.Position) = owlet switch
        {
            "stands there" => (usual, new Vector3(5, 0, 5)),
            "is going there" => (new Vector3(5, 0, 5), usual),
            _ => (aside, aside),
        };
        SanctuaryManager.pCurPetInstance = pet;

        mCub.UpdateAvatarTargetPosition();

        Vector3 spot = mCub.mAvatarTarget.Position;
        // Their bodies apart, and the cub's snout out of the owlet's face.
        Assert.True(Vector3.Distance(spot.WithY(0), usual.WithY(0)) > 0.3f + 0.45f + 0.6f, $"The owlet {owlet}, and the cub's place is {spot}, the owlet's {usual}.");
        Assert.InRange(Vector3.Distance(spot.WithY(0), mKeeper.Transform.Position.WithY(0)), 1.2f, 1.8f);
    }

    /// <summary>
    /// With its back to a hedge, or to where the walking ground ends, the keeper has the cub choose its place on the
    /// keeper's own side, on ground that walkers go on, and keep to that side however often the place is looked for
    /// again: never the usual place behind the keeper, which lies beyond.
    /// </summary>
    [Theory]
    [InlineData("a hedge")]
    [InlineData("the walking ground's end")]
    public void WithItsBackToAHedgeTheKeeperHasTheCubOnItsOwnSide(string behind)
    {
        if (behind == "a hedge")
        {
            var hedge = new SceneObject("Hedge");
            hedge.Transform.Position = new Vector3(0, 0.9f, -0.8f);
            hedge.AddComponent<BoxCollider>().Size = new Vector3(12, 1.8f, 0.6f);
        }
        else
        {
            var lawn = new SceneObject("Walkable");
            lawn.Transform.Position = new Vector3(0, 0, 5);
            NavSurface walkable = lawn.AddComponent<NavSurface>();
            walkable.Size = new Vector2(20, 11);
            walkable.Rebuild();
        }

        for (int look = 0; look < 4; look++)
        {
            mKeeper.Transform.Rotation = Quaternion.AngleAxis(look * 4 - 6, Vector3.UnitY);
            mCub.UpdateAvatarTargetPosition();
            Vector3 spot = mCub.mAvatarTarget!.Position;
            Assert.True(spot.Z > -0.75f, $"With its back to {behind}, the keeper turned {look * 4 - 6} degrees has the cub's place beyond it, at {spot}.");
            Assert.InRange(Vector3.Distance(spot.WithY(0), mKeeper.Transform.Position.WithY(0)), 1.2f, 1.8f);
        }
    }

    /// <summary>A keeper who walks straight into the cub, as a child holding Up does, walks on: the cub steps aside.</summary>
    [Fact]
    public void ACubTheKeeperWalksIntoStepsAsideAndTheKeeperWalksOn()
    {
        NavSurface walkable = new SceneObject("Walkable").AddComponent<NavSurface>();
        walkable.Size = new Vector2(60, 60);
        walkable.Rebuild();
        mCub.SetAvatar(new SceneObject("Elsewhere").Transform, false, false);
        mCub.Transform.Position = new Vector3(0, 0, 1.2f);
        mKeeper._ControlMode = AvatarControlMode.KEYBOARD;
        Step();

        Handheld.Current.PressKey(Key.Up);
        Run(2);
        Handheld.Current.ReleaseKey(Key.Up);

        Assert.True(mKeeper.Transform.Position.Z > 4, $"The keeper stopped at {mKeeper.Transform.Position}, the cub at {mCub.Transform.Position}.");
        Assert.True(MathF.Abs(mCub.Transform.Position.X) > 0.3f, $"The cub at {mCub.Transform.Position} stood its ground.");
    }

    /// <summary>
    /// A cub that stands pressed into a keeper who stands still, where it cannot be put out of the keeper's body, pushes
    /// the keeper out of it once and no further: it steps aside only from a keeper that walks into it, for a cub that
    /// stepped along the keeper's push went into the keeper again, and chased it across the yard frame after frame.
    /// </summary>
    [Fact]
    public void ACubPressedIntoAKeeperStandingStillPushesItOutOnceAndNoFurther()
    {
        NavSurface walkable = new SceneObject("Walkable").AddComponent<NavSurface>();
        walkable.Size = new Vector2(60, 60);
        walkable.Rebuild();
        mCub.SetAvatar(new SceneObject("Elsewhere").Transform, false, false);
        mCub.Transform.Position = new Vector3(0.1f, 0, 0.4f);
        mKeeper._ControlMode = AvatarControlMode.KEYBOARD;

        Run(5);

        Vector3 keeper = mKeeper.Transform.Position.WithY(0);
        Assert.True(keeper.Length() < 0.3f, $"The keeper went to {keeper}, the cub to {mCub.Transform.Position}.");
    }
}
