using WildQuarters.Game.Tests.Framework.Avatar;
using ZUVoriv.Avatar;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Screens;

/// <summary>How the player chose to walk the keeper, and what each choice still lets the keeper do.</summary>
public sealed class ControlModeTests : UITest
{
    [Theory]
    [InlineData(null, AvatarControlMode.BOTH)]
    [InlineData(AvatarControlMode.KEYBOARD, AvatarControlMode.KEYBOARD)]
    [InlineData(AvatarControlMode.MOUSE, AvatarControlMode.MOUSE)]
    public void TheKeeperTakesTheRememberedChoiceAndKeepsItsOwnWithoutOne(AvatarControlMode? chosen, AvatarControlMode expected)
    {
        if (chosen is { } mode)
        {
            AvatarController.ChooseControlMode(mode);
        }

        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        Step();

        Assert.Equal(expected, keeper._ControlMode);
    }

    [Fact]
    public void ChoosingAgainChangesTheWalkingKeeperAndIsKeptButNeverStopsIt()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        AvatarController.ChooseControlMode(AvatarControlMode.MOUSE);
        Assert.Equal(AvatarControlMode.MOUSE, keeper._ControlMode);

        AvatarController.ChooseControlMode(AvatarControlMode.NONE);
        Assert.Equal(AvatarControlMode.MOUSE, keeper._ControlMode);
        Assert.Equal((int)AvatarControlMode.MOUSE, Preferences.GetInt(AvatarData.pControlModeKey));
    }

    [Fact]
    public void EachChildOnTheDeviceKeepsItsOwnWayOfWalking()
    {
        try
        {
            UserInfo.Init(new UserInfo { UserID = "child-a" });
            AvatarController.ChooseControlMode(AvatarControlMode.KEYBOARD);
            UserInfo.Init(new UserInfo { UserID = "child-b" });
            AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
            Step();
            Assert.Equal((AvatarControlMode.BOTH, (AvatarControlMode?)null), (keeper._ControlMode, AvatarController.ChosenControlMode()));

            UserInfo.Init(new UserInfo { UserID = "child-a" });
            Assert.Equal(AvatarControlMode.KEYBOARD, AvatarController.ChosenControlMode());
        }
        finally
        {
            UserInfo.Reset();
        }
    }

    /// <summary>
    /// The keeper lives through a change of child, and takes the way of the child now playing as the next level comes:
    /// whether it hears the level load, or was parked, switched off, while the level loaded and is switched on again as
    /// it comes in; whether that child chose a way or never did.
    /// </summary>
    [Theory]
    [InlineData(null, AvatarControlMode.BOTH, false)]
    [InlineData(AvatarControlMode.MOUSE, AvatarControlMode.MOUSE, false)]
    [InlineData(null, AvatarControlMode.BOTH, true)]
    [InlineData(AvatarControlMode.MOUSE, AvatarControlMode.MOUSE, true)]
    public void TheKeeperKeptAcrossAChangeOfChildWalksTheNextChildsWay(AvatarControlMode? secondChose, AvatarControlMode expected, bool parked)
    {
        try
        {
            UserInfo.Init(new UserInfo { UserID = "child-a" });
            AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
            Step();
            AvatarController.ChooseControlMode(AvatarControlMode.KEYBOARD);

            SwitchChild("child-b");
            if (secondChose is { } mode)
            {
                Preferences.SetInt(AvatarData.pControlModeKey, (int)mode);
            }

            ComeIn();
            Assert.Equal(expected, keeper._ControlMode);

            SwitchChild("child-a");
            ComeIn();
            Assert.Equal(AvatarControlMode.KEYBOARD, keeper._ControlMode);

            void SwitchChild(string child)
            {
                if (parked)
                {
                    AvAvatar.SetOnlyAvatarActive(false);
                }

                UserInfo.Init(new UserInfo { UserID = child });
            }

            void ComeIn()
            {
                if (parked)
                {
                    AvAvatar.SetOnlyAvatarActive(true);
                }
                else
                {
                    keeper.OnSceneLoaded(Levels.Active, additive: false);
                }
            }
        }
        finally
        {
            UserInfo.Reset();
        }
    }

    /// <summary>After a restart the keeper can be made before the game knows who plays: it walks their way once it does.</summary>
    [Fact]
    public void AKeeperMadeBeforeThePlayerIsKnownTakesTheirWayWhenTheyAre()
    {
        try
        {
            UserInfo.Init(new UserInfo { UserID = "child-a" });
            AvatarController.ChooseControlMode(AvatarControlMode.MOUSE);
            UserInfo.Reset();

            AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
            Step();
            Assert.Equal(AvatarControlMode.BOTH, keeper._ControlMode);

            UserInfo.Init(new UserInfo { UserID = "child-a" });
            Step();
            Assert.Equal(AvatarControlMode.MOUSE, keeper._ControlMode);
        }
        finally
        {
            UserInfo.Reset();
        }
    }

    /// <summary>
    /// On foot the keys turn the keeper at once; a pet that carries it eases into a turn and out of it, so that a short
    /// press turns it a little and a long one at the pet's own gentler rate (the lawn's keeper turns at 100 degrees a second).
    /// </summary>
    [Theory]
    [InlineData(false, 0.3f, 27, 33)]
    [InlineData(true, 0.3f, 10, 22)]
    [InlineData(true, 2f, 170, 190)]
    public void TheKeysTurnARiddenPetGentlyAndAKeeperOnFootAtOnce(bool ridden, float held, float least, float most)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.KEYBOARD);
        keeper.mPlayerMounted = ridden;
        Step(3);
        float before = keeper.Transform.EulerAngles.Y;

        Hand.PressKey(Key.Left);
        Run(held);
        Hand.ReleaseKey(Key.Left);
        Run(1);

        float turned = MathF.Abs(((keeper.Transform.EulerAngles.Y - before + 540) % 360) - 180);
        Assert.InRange(turned, least, most);
    }

    /// <summary>
    /// In flight the keys stand in for a thumb on the stick: a short press banks the pet a little and turns it gently, and
    /// letting go levels it, so the turn stops soon; a long press still banks it into a full turn. Straight from the keys,
    /// 0.3 s of Left turned it 13 degrees and 37 more after letting go, and 2 s turned it 257 and 74 more.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 4, 12, 10)]
    [InlineData(2f, 180, 260, 25)]
    public void KeysTurnAFlyingPetGentlyAndLetGoOfTheTurnSoon(float held, float leastWhileHeld, float mostWhileHeld, float mostAfter)
    {
        AvatarController keeper = KeeperFixture.Make(new Vector3(0, 10, 0), AvatarControlMode.KEYBOARD);
        Step(3);
        keeper.mPlayerMounted = true;
        keeper.pFlyingData = new AvatarFlyingData();
        AvAvatar.pState = AvatarState.MOVING;
        AvAvatar.pSubState = AvatarSubState.FLYING;
        keeper.mFlyingState = FlyingState.Normal;
        keeper.pFlightSpeed = 8;

        Hand.PressKey(Key.Left);
        float whileHeld = DegreesTurned(keeper, held);
        Hand.ReleaseKey(Key.Left);
        float after = DegreesTurned(keeper, 2);

        Assert.True(whileHeld >= leastWhileHeld && whileHeld <= mostWhileHeld && after <= mostAfter,
            $"turned {whileHeld:0.#} degrees in {held} s of Left and {after:0.#} after letting go");
    }

    /// <summary>The degrees that the keeper turns over the seconds, added up frame by frame so that a turn past half round counts whole.</summary>
    private float DegreesTurned(AvatarController keeper, float seconds)
    {
        float turned = 0;
        for (int frame = 0; frame < MathF.Ceiling(seconds / FrameTime); frame++)
        {
            float before = keeper.Transform.EulerAngles.Y;
            Step();
            turned += MathF.Abs(((keeper.Transform.EulerAngles.Y - before + 540) % 360) - 180);
        }

        return turned;
    }

    [Fact]
    public void WithClicksAloneTheJumpKeyStillJumpsAndTheArrowsDoNotWalk()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.MOUSE);
        Step(3);

        Hand.PressKey(Key.Up);
        Run(0.5f);
        Assert.True(keeper.Transform.Position.WithY(0).Length() < 0.05f, $"The arrows walked the keeper to {keeper.Transform.Position}.");
        Hand.ReleaseKey(Key.Up);

        Hand.PressKey(Key.Space);
        Step(2);
        Hand.ReleaseKey(Key.Space);
        Assert.Equal(AvatarState.FALLING, keeper.mState);
        Run(1.5f);
        Assert.Equal(AvatarState.IDLE, keeper.mState);
    }
}
