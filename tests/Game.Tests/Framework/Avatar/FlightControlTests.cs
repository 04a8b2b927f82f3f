using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>
/// One frame of the keeper's flight at 60 frames a second, with no pet beneath: how the keys tilt and bank it, where its
/// tilt and bank stop in flight and in a glide, how diving, climbing and the air's drag change its speed, and where it
/// hovers.
/// </summary>
public sealed class FlightControlTests : WebTest
{
    /// <summary>Pitch and bank in degrees (down and left positive), speed, and the state after one frame.</summary>
    [Theory]
    [InlineData("Normal", false, 80, 0, 4, 0, 0, "50 0 4.23 Normal")]
    [InlineData("Normal", false, -60, 0, 4, 0, 0, "-40 0 4 Normal")]
    [InlineData("Normal", true, -60, 0, 4, 0, 0, "-30 0 4 Normal")]
    [InlineData("Normal", true, 80, 0, 4, 0, 0, "50 0 4.23 Normal")]
    [InlineData("Normal", false, 0, 60, 4, 0, 0, "0 40 4 Normal")]
    [InlineData("Normal", true, 0, -60, 4, 0, 0, "0 -40 4 Normal")]
    [InlineData("Normal", false, 0, 0, 4, 1, 0, "0 -1.5 4 Normal")]
    [InlineData("Normal", false, 0, 0, 4, 0, 1, "-1.7 0 4 Normal")]
    [InlineData("Normal", false, 0, 0, 10, 0, 0, "0 0 9.97 Normal")]
    [InlineData("Normal", true, 0, 0, 10, 0, 0, "0 0 9.99 Normal")]
    [InlineData("Normal", false, -10, 0, 6, 0, 0, "-9.7 0 5.97 Normal")]
    [InlineData("Normal", false, 0, 0, 0.5, 0, 0, "0 0 0 Hover")]
    [InlineData("Normal", false, 0, 0, 1, 0, 0, "0 0 1 Normal")]
    [InlineData("Hover", false, 0, 0, 2, 0, 0, "0 0 2 Normal")]
    [InlineData("Hover", false, 0, 0, 1, 0, 0, "0 0 1 Hover")]
    public void OneFrameOfFlight(string state, bool gliding, float pitch, float roll, float speed, float right, float forward, string after)
    {
        AvatarController keeper = Flying(state, gliding, pitch, roll, speed);

        keeper.UpdateFlyingControl(right, forward);

        Assert.Equal(after, $"{Round(keeper.mPitch * 360, 1)} {Round(keeper.pFlyingRoll * 360, 1)} {Round(keeper.pFlightSpeed, 2)} {keeper.mFlyingState}");
    }

    /// <summary>
    /// The flight's speed becomes the whole of the keeper's motion, along where its flying bone points; a glide sinks
    /// by half its speed (at least 10), and more while it climbs.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 12, "0 0 12")]
    [InlineData(true, 0, 12, "0 -6 12")]
    [InlineData(true, 0, 4, "0 -5 4")]
    public void TheFlightsSpeedIsTheKeepersMotion(bool gliding, float pitch, float speed, string velocity)
    {
        AvatarController keeper = Flying("Normal", gliding, pitch, 0, speed);
        keeper.mVelocity = new Vector3(3, 7, 0);

        keeper.UpdateFlyingControl(0, 0);

        Vector3 v = keeper.mVelocity;
        Assert.Equal(velocity, $"{Round(v.X, 1)} {Round(v.Y, 1)} {Round(v.Z, 0)}");
    }

    /// <summary>A climbing glide sinks faster than a level one: a tilt of 20 degrees up (19.4 after a frame's easing) by a ninth more.</summary>
    [Fact]
    public void AClimbingGlideSinksFaster()
    {
        AvatarController level = Flying("Normal", true, 0, 0, 10);
        level.UpdateFlyingControl(0, 0);
        AvatarController climbing = Flying("Normal", true, -20, 0, 10);
        climbing.UpdateFlyingControl(0, 0);

        Assert.Equal((-5f, -5.54f), (Round(level.mVelocity.Y, 2), Round(climbing.mVelocity.Y, 2)));
    }

    /// <summary>A change of flight state is told before it is made; a glide's take-off rises by 2 on foot.</summary>
    [Fact]
    public void AStateChangeIsToldFirstAndAGlideTakesOffUpwards()
    {
        AvatarController keeper = Flying("Normal", true, 10, 10, 5);
        List<string> told = [];
        keeper.OnPetFlyingStateChanged += state => told.Add($"{state} while {keeper.mFlyingState}");
        keeper.mVelocity = new Vector3(3, 0, 4);

        keeper.SetFlyingState(FlyingState.TakeOffGliding);

        Assert.Equal(["TakeOffGliding while Normal"], told);
        Assert.Equal((FlyingState.TakeOffGliding, 2f, 6f, 0f, 0f), (keeper.mFlyingState, keeper.mVelocity.Y, Round(keeper.pFlightSpeed, 2), keeper.mPitch, keeper.pFlyingRoll));
    }

    /// <summary>A suit is worn when the hands' part carries a wing suit's texture, whatever the hand part's letters.</summary>
    [Theory]
    [InlineData("Hand", "RS_DATA/avatar/KeeperWingSuitF", true)]
    [InlineData("hand", "avatar/KeeperWingSuit", true)]
    [InlineData("Hand", "avatar/KeeperGloves", false)]
    [InlineData("Hand", "avatar/KeeperWingGloves", false)]
    [InlineData("Hand", "avatar/Keeperwingsuit", false)]
    [InlineData("Torso", "avatar/KeeperWingSuit", false)]
    public void ASuitIsWornWhenTheHandsCarryAWingSuit(string part, string texture, bool worn)
    {
        AvatarController keeper = Flying("Normal", false, 0, 0, 0);
        AvatarData.mInstanceInfo.mInstance = new AvatarData { Part = [new AvatarDataPart(part) { Textures = ["", texture] }] };

        Assert.Equal(worn, keeper.IsFlightSuitEquipped());
    }

    /// <summary>A glide may open only more than its height (2) above the ground; over no ground at all it always may.</summary>
    [Theory]
    [InlineData(0f, 2, false)]
    [InlineData(0f, 2.05f, true)]
    [InlineData(-1f, 1.05f, true)]
    [InlineData(null, 0.5f, true)]
    public void AGlideOpensOnlyHighEnoughAboveTheGround(float? ground, float height, bool high)
    {
        AvatarController keeper = Flying("Normal", false, 0, 0, 0);
        SceneObject lawn = SceneObject.Find("Lawn")!;
        if (ground is { } top)
        {
            lawn.Transform.Position = new Vector3(0, top - 0.5f, 0);
        }
        else
        {
            lawn.SetActive(false);
        }

        keeper.Transform.Position = new Vector3(0, height, 0);
        Step();
        keeper.Transform.Position = new Vector3(0, height, 0);

        Assert.Equal(high, keeper.AboveGlideModeHeight());
    }

    private static float Round(float value, int digits) => MathF.Round(value, digits) is var r && r == 0 ? 0 : r;

    private AvatarController Flying(string state, bool gliding, float pitch, float roll, float speed)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step();
        keeper.pFlyingData = new AvatarFlyingData();
        keeper.mFlyingState = Enum.Parse<FlyingState>(state);
        keeper.pFlyingGlidingMode = gliding;
        (keeper.mPitch, keeper.pFlyingRoll, keeper.pFlightSpeed) = (pitch / 360, roll / 360, speed);
        return keeper;
    }
}
