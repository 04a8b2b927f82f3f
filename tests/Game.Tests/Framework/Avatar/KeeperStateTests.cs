/*
 * Sets the controller's state, sub-state and velocity directly and checks what the setters change
 * along with them. The fixture supplies tuning records for walking, swimming and wall climbing
 * only, and the tests rely on which media have one. Most checks follow the assignment with no step
 * between, so they see the setter's own effect before a frame of movement can alter it.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>The keeper's states and media: what changes on entering and leaving them, and what it reads from its motion.</summary>
public sealed class KeeperStateTests : WebTest
{
    public KeeperStateTests() => UseGameData("");

    /// <summary>
    /// The level speed must reach 4, however fast the keeper rises: 3.9 with 10 upwards fails. The
    /// climb must also be steep enough: at 4 along, 3.4 up is about 40.4 degrees and passes, while
    /// 3.3 is about 39.5 and fails.
    /// </summary>
    [Theory]
    [InlineData(4, 3.4f, true)]
    [InlineData(6, 6, true)]
    [InlineData(4, 3.3f, false)]
    [InlineData(3.9f, 10, false)]
    [InlineData(5, -0.1f, false)]
    public void AKeeperGoesUpARampWhenFastEnoughAndClimbingSteeplyEnough(float along, float up, bool onRamp)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step(3);
        Assert.True(keeper.OnGround());

        // 0.6 and 0.8 are the sides of a right triangle with hypotenuse 1, so the level speed is
        // exactly "along", in a direction off both axes.
        keeper.mVelocity = new Vector3(along * 0.6f, up, along * 0.8f);

        Assert.Equal(onRamp, keeper.IsGoingUpOnRamp());
    }

    [Fact]
    public void ANewMediumTakesItsOwnTuningStopsAFallWithoutGravityAndDropsTheLoadAndAnUnknownOneKeepsTheOld()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        keeper._CarryOffset = new Vector3(0, 1.7f, 0);
        Step(3);
        keeper.CarryObject(new SceneObject("Bucket"), duplicate: false);


        keeper.mVelocity = new Vector3(0, 3, 0);
        keeper.pSubState = AvatarSubState.WALLCLIMB;
        Assert.Equal(AvatarSubState.WALLCLIMB, keeper.mCurrentStateData!._State);
        // The climbing record has zero gravity, so nothing would ever slow the upward 3; entering
        // the medium clears it.
        Assert.Equal(0, keeper.mVelocity.Y);
        Assert.False(keeper.pPlayerCarrying);

        // Back on foot a load is kept: only the other media drop it.
        keeper.mPlayerCarrying = true;
        keeper.pSubState = AvatarSubState.NORMAL;
        Assert.True(keeper.pPlayerCarrying);
        keeper.pSubState = AvatarSubState.WALLCLIMB;

        AvatarStateData climbing = keeper.mCurrentStateData;
        // The fixture has no record for SCUBA, so the climbing one stays in use rather than
        // becoming null.
        keeper.pSubState = AvatarSubState.SCUBA;
        Assert.Same(climbing, keeper.mCurrentStateData);
    }

    [Fact]
    public void ASpinStopsTheKeeperRisingAndLeavingAPathRideForgetsWhereOnItTheKeeperWas()
    {
        AvatarController keeper = KeeperFixture.Make(new Vector3(0, 3, 0));
        Step();
        keeper.mVelocity = new Vector3(1, 5, 0);
        keeper.pState = AvatarState.SPIN;
        Assert.Equal(new Vector3(1, 0, 0), keeper.mVelocity);

        keeper.SetSpline(new Spline([Vector3.Zero, new Vector3(0, 0, 8)], null, null, false, true, alignTangent: true));
        keeper.pState = AvatarState.ONSPLINE;
        (keeper.CurrentPos, keeper.Speed, keeper.mEndReached) = (3, 4, true);
        // Leaving ONSPLINE must clear the path and the progress along it together, or the next
        // ride would begin with position 3, speed 4 and its end already reached.
        keeper.pState = AvatarState.IDLE;
        Assert.Null(keeper.mSpline);
        Assert.Equal((0f, 0f, false), (keeper.CurrentPos, keeper.Speed, keeper.mEndReached));
    }

    /// <summary>
    /// Locking copies the velocity of that moment, so zeroing it later does not alter the copy.
    /// Setting pImmune alone grants nothing, since it reads the timer: SetImmune starts that,
    /// taking _FireballImmuneTime for a time of -1, and passing false ends immunity whatever time
    /// is given.
    /// </summary>
    [Fact]
    public void ALockedVelocityIsTheOneAtTheLockAndImmunityIsReadFromItsTimerAlone()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step();
        keeper.mVelocity = new Vector3(2, 0, 1);
        keeper.pLockVelocity = true;
        keeper.mVelocity = Vector3.Zero;
        Assert.Equal(new Vector3(2, 0, 1), keeper.mLockedVelocity);

        keeper.pImmune = true;
        Assert.False(keeper.pImmune);
        keeper.SetImmune(true, 0.5f);
        Assert.True(keeper.pImmune);
        keeper.SetImmune(true, -1);
        Assert.Equal(keeper._FireballImmuneTime, keeper.mImmuneTimer);
        keeper.SetImmune(false, 3);
        Assert.False(keeper.pImmune);
    }
}
