/*
 * Puts a keeper into a chosen state, advances frames and checks what its per-frame work made of
 * its state, position, velocity, health and timers. KeeperFixture makes the keeper, the tests
 * write its fields and properties, then call Step for frames or Run for seconds and read the
 * fields back. A first Step comes before the state under test is forced, so the frames that are
 * checked start from the forced values. AvAvatar holds static state that outlives one keeper,
 * which is why the health test puts the level state back. RideEnds records the message sent at the
 * end of a ride.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>The keeper's own step each frame: rides, gravity, the ground snap, a hit back and health.</summary>
public sealed class KeeperStepTests : WebTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs again before every row of a
    /// theory.
    /// </summary>
    public KeeperStepTests() => UseGameData("");

    [Theory]
    [InlineData(AvatarState.CANNON, AvatarState.PAUSED)]
    [InlineData(AvatarState.ONSPLINE, AvatarState.PAUSED)]
    [InlineData(AvatarState.ZIPLINE, AvatarState.IDLE)]
    [InlineData(AvatarState.SLIDING, AvatarState.IDLE)]
    [InlineData(AvatarState.DIVING, AvatarState.IDLE)]
    [InlineData(AvatarState.SPRINGBOARD, AvatarState.IDLE)]
    public void AtTheEndOfARideTheKeeperIsToldOnceAndLeftWaitingOnlyAfterALaunchOrAPath(AvatarState ride, AvatarState after)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step();
        var receiver = new SceneObject("Slide");
        RideEnds ends = receiver.AddComponent<RideEnds>();
        keeper.Speed = 20;
        // The path is one metre long. At speed 20 and 60 frames a second it is ridden out in about
        // three frames, so the ten steps below also cover frames after the end.
        keeper.SetSpline(new Spline([Vector3.Zero, new Vector3(0, 0, 1)], null, null, false, true, alignTangent: true));
        keeper.pState = ride;
        keeper.mEndSplineMessageObject = receiver;

        Step(10);

        Assert.Equal(after, keeper.mState);
        // A list of exactly one rider proves both who was reported and that the later frames did
        // not report the end again.
        Assert.Equal([keeper.SceneObject], ends.Riders);
        Assert.Null(keeper.mEndSplineMessageObject);
    }

    [Fact]
    public void ASpinningKeeperHangsInTheAirWithoutGravityAndAGliderSinksAtASteadySpeed()
    {
        AvatarController keeper = KeeperFixture.Make(new Vector3(0, 4, 0));
        Step();
        keeper.pState = AvatarState.SPIN;
        keeper.mVelocity = Vector3.Zero;
        float height = keeper.Transform.Position.Y;
        Step(5);
        Assert.Equal(0, keeper.mVelocity.Y);
        Assert.Equal(AvatarState.SPIN, keeper.mState);
        Assert.Equal(height, keeper.Transform.Position.Y, 4);

        // Half of the walk's gravity, 16 m/s² down: half a second from rest drops the keeper a metre.
        keeper.mGravityMultiplier = 0.5f;
        keeper.pState = AvatarState.FALLING;
        Step(30);
        // Half of 8 m/s² times 0.5² s is 1 m. Summing over 30 separate frames gives about 0.97 m
        // or 1.03 m, depending on whether speed or position is updated first, and the range admits
        // both.
        Assert.InRange(height - keeper.Transform.Position.Y, 0.9f, 1.1f);

        // A glide's sink is set afresh each frame, not gathered: the take-off eases it by a frame's share at most.
        keeper.pSubState = AvatarSubState.GLIDING;
        Step(2);
        float sink = keeper.mVelocity.Y;
        Step();
        Assert.Equal(sink, keeper.mVelocity.Y, 4);
        // The bounds are -8 m/s and about -7.87 m/s, which is 8 less one sixtieth. A sink that
        // gathered frame by frame would also fail the equality above.
        Assert.InRange(sink, -16 * 0.5f, -16 * 0.5f * (1 - FrameTime) + 0.001f);
    }

    /// <summary>
    /// The rows lie on the threshold of 0.5, just under it and just over it. A gap equal to the
    /// threshold still snaps.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.45f, true)]
    [InlineData(0.55f, false)]
    public void AWalkingKeeperIsPulledDownOntoGroundNoFurtherBelowThanTheSnapDistance(float above, bool snaps)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        keeper._GroundSnapThreshold = 0.5f;
        Step();
        // Without gravity nothing but the snap moves the keeper, so its gap to the ground is exactly what it is put at.
        keeper.mGravityMultiplier = 0;
        keeper.Transform.Position = new Vector3(0, above, 0);
        keeper.mVelocity = Vector3.Zero;
        // The state is forced after the move, so the step starts with a keeper that counts as
        // standing although there is a gap below it.
        keeper.pState = AvatarState.IDLE;

        Step();

        Assert.Equal(snaps, keeper.OnGround());
        // Without a snap the keeper turns to FALLING but stays at its height, because gravity is
        // off. At 0.55 it is still expected at 0.55.
        float expected = snaps ? 0 : above;
        Assert.True(Math.Abs(expected - keeper.Transform.Position.Y) < 0.01f, $"The keeper is at {keeper.Transform.Position.Y}.");
        Assert.Equal(snaps ? AvatarState.IDLE : AvatarState.FALLING, keeper.mState);
    }

    /// <summary>
    /// A jump back of height 1 and speed -3 leaves the ground at 5.66 m/s, the speed that rises one metre against 16 m/s²,
    /// and goes backwards at 3 m/s: the keeper faces north, so backwards is south.
    /// </summary>
    [Fact]
    public void AKeeperAttackingOnTheGroundJumpsBackAndTellsNoVelocityToOthersThatFrame()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step(3);
        // The sideways 7 is there to be ignored: the velocity expected below has 0 for X. The
        // height 1 becomes a speed of √(2 · 16 · 1) = 5.657.
        keeper.mCurrentStateData!._JumpBack = new Vector3(7, 1, -3);
        // A value the keeper would not produce itself, so it can be seen whether the frame wrote
        // to the shared field.
        AvAvatar.mNetworkVelocity = new Vector3(9, 9, 9);
        Assert.Equal(Vector3.UnitZ, keeper.Transform.Forward);
        keeper.pState = AvatarState.ATTACK;

        Step();

        Assert.Equal(AvatarState.JUMPBACK, keeper.mState);
        Assert.True(Vector3.Distance(new Vector3(0, 5.657f, -3), keeper.mVelocity) < 0.01f, $"The keeper jumps back at {keeper.mVelocity}.");
        Assert.Equal(new Vector3(9, 9, 9), AvAvatar.mNetworkVelocity);
        Step();
        Assert.NotEqual(new Vector3(9, 9, 9), AvAvatar.mNetworkVelocity);
    }

    /// <summary>
    /// At 2 a second, one second takes 5 to 7, while 9.9 would reach 11.9 and is held at the
    /// maximum of 10. A race or a cleared mCanRegenHealth leaves health as it was.
    /// </summary>
    [Theory]
    [InlineData(AvatarLevelState.NORMAL, true, 5, 7)]
    [InlineData(AvatarLevelState.NORMAL, true, 9.9f, 10)]
    [InlineData(AvatarLevelState.RACING, true, 5, 5)]
    [InlineData(AvatarLevelState.NORMAL, false, 5, 5)]
    public void HealthComesBackOverTimeUpToItsMostButNotInARaceAndAirRefills(AvatarLevelState level, bool regains, float health, float after)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step();
        keeper._Stats = new AvatarStats { _MaxHealth = 10, _CurrentHealth = health, _HealthRegenRate = 2, _CurrentAir = 50 };
        keeper.mCanRegenHealth = regains;
        AvAvatar.pLevelState = level;
        try
        {
            Run(1);
        }
        finally
        {
            // The level state is static, so without this a failing run would leave later tests in
            // a race.
            AvAvatar.pLevelState = AvatarLevelState.NORMAL;
        }

        Assert.Equal(after, keeper._Stats._CurrentHealth, 2);
        // Air is expected to rise by 0.2 in all four rows, so neither the race nor the health
        // switch holds it back.
        Assert.Equal(50.2f, keeper._Stats._CurrentAir, 2);
    }

    [Fact]
    public void ImmunityRunsOutAsTimePassesAndASwimmerOnTheGroundWithNoWaterWalksAgain()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step(3);
        // Two and a half frames: half a frame is left after two steps, and the third step passes
        // zero. The timer then reads exactly -1, not the small negative remainder.
        keeper.mImmuneTimer = 2 * FrameTime + FrameTime / 2;
        Step(2);
        Assert.Equal(FrameTime / 2, keeper.mImmuneTimer, 4);
        Step();
        Assert.Equal(-1, keeper.mImmuneTimer);

        keeper.pSubState = AvatarSubState.SWIMMING;
        keeper.mWaterObject = null;
        Step();
        Assert.Equal(AvatarSubState.NORMAL, keeper.mSubState);
    }

    private sealed class RideEnds : Component
    {
        public List<SceneObject> Riders { get; } = [];

        /// <summary>
        /// Nothing here calls this directly. The controller reaches it by its name through
        /// mEndSplineMessageObject, so the name and the parameter must stay as they are.
        /// </summary>
        public void OnSplineEnded(SceneObject rider) => Riders.Add(rider);
    }
}
