/*
 * Drives a keeper on the fixture's lawn, mostly by holding and releasing keys through Hand,
 * otherwise by calling the controller directly, and judges the outcome from the controller's own
 * fields after stepping the world. The control mode given to KeeperFixture.Make decides whether
 * keys, clicks or both have an effect, so each test picks its own. Time passes only in Step and
 * Run, so two calls with neither between them fall in the same frame.
 */
using WildQuarters.Game.Tests.Screens;
using ZUVoriv.Avatar;
using ZUVoriv.Resource;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>How the keys walk and jump the keeper, and what a click on a thing does.</summary>
public sealed class KeeperInputTests : UITest
{
    /// <summary>
    /// Carrying halves only the forward speed: the 6 of the fixture's walking record becomes 3,
    /// while backwards stays 2.5 with or without a load.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, false, 6)]
    [InlineData(Key.Up, true, 3)]
    [InlineData(Key.Down, false, -2.5f)]
    [InlineData(Key.Down, true, -2.5f)]
    public void AKeeperWalksAtFullSpeedBackwardsSlowerAndAtHalfSpeedWhileCarrying(Key key, bool carrying, float speed)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.KEYBOARD);
        Step(3);
        keeper.mPlayerCarrying = carrying;

        Hand.PressKey(key);
        Run(2);
        Hand.ReleaseKey(key);

        // Projecting the level velocity on the keeper's forward gives a signed speed, so walking
        // backwards reads as -2.5. No frame runs after the key is released, so this is still the
        // speed of the walk.
        Assert.Equal(speed, Vector3.Dot(keeper.mVelocity.WithY(0), keeper.Transform.Forward), 1);
    }

    /// <summary>
    /// A keeper walked square into a post or a trunk steps round it and walks on, round either side of a post it leans
    /// to; one walked square into a flat wall stands against it, and slides along one that it meets at a slant.
    /// </summary>
    [Theory]
    [InlineData("a post head on", "post", 0, 0, "past")]
    [InlineData("a post leant to the left", "post", -0.2f, 0, "past")]
    [InlineData("a wall square on", "wall", 0, 0, "against")]
    [InlineData("a wall at a slant", "wall", 0, 30, "along")]
    public void AKeeperWalkedIntoAPostStepsRoundItAndIntoAWallStandsOrSlides(string what, string thing, float x, float slant, string outcome)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.KEYBOARD);
        var obstacle = new SceneObject(thing);
        // With x at -0.2 the post stands a little to the left of the keeper's line; at 0 it is met
        // dead centre.
        obstacle.Transform.Position = new Vector3(x, 0, 2);
        obstacle.Transform.Rotation = Quaternion.Euler(0, slant, 0);
        if (thing == "post")
        {
            CapsuleCollider post = obstacle.AddComponent<CapsuleCollider>();
            (post.Radius, post.Height, post.Center) = (0.5f, 3, new Vector3(0, 1.5f, 0));
        }
        else
        {
            BoxCollider wall = obstacle.AddComponent<BoxCollider>();
            (wall.Size, wall.Center) = (new Vector3(30, 3, 0.5f), new Vector3(0, 1.5f, 0));
        }

        Step(3);
        Hand.PressKey(Key.Up);
        Run(2);
        Hand.ReleaseKey(Key.Up);

        Vector3 at = keeper.Transform.Position;
        // The obstacle stands at z = 2, so beyond z = 4 the keeper has got past it. The sideways
        // test comes first: a keeper sliding along the slanted wall also gains z, and would
        // otherwise be taken for one that got past.
        string happened = MathF.Abs(at.X) > 1.5f ? "along" : at.Z > 4 ? "past" : "against";
        Assert.True(outcome == happened, $"A keeper walked into {what} went {happened}, to {at}.");
    }

    /// <summary>
    /// Releasing M and pressing Space within one frame must not jump. The second press, two frames
    /// later, does jump, which proves that the first was held back by the ride key and not by a
    /// keeper unable to jump.
    /// </summary>
    [Fact]
    public void LettingGoOfTheRideKeyAsTheJumpKeyGoesDownJumpsNot()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.KEYBOARD);
        Step(3);
        Hand.PressKey(Key.M);
        Step(2);

        Hand.ReleaseKey(Key.M);
        Hand.PressKey(Key.Space);
        Step(2);
        Hand.ReleaseKey(Key.Space);
        Assert.NotEqual(AvatarState.FALLING, keeper.mState);

        Step(2);
        Hand.PressKey(Key.Space);
        Step(2);
        Hand.ReleaseKey(Key.Space);
        Assert.Equal(AvatarState.FALLING, keeper.mState);
    }

    /// <summary>
    /// The range is 2 m, so a thing 5 m away starts a walk if the mode takes clicks, and one at 1.5
    /// m does nothing. In the last case the offset of -5.1 from a thing at z = 5 puts its use spot
    /// at z = -0.1, almost under the keeper, and the thing is used at once.
    /// </summary>
    [Theory]
    [InlineData("out of reach", AvatarControlMode.MOUSE, 5, 0, "walks")]
    [InlineData("with keys and clicks", AvatarControlMode.BOTH, 5, 0, "walks")]
    [InlineData("with keys alone", AvatarControlMode.KEYBOARD, 5, 0, "nothing")]
    [InlineData("within reach", AvatarControlMode.MOUSE, 1.5f, 0, "nothing")]
    [InlineData("its use spot under the keeper", AvatarControlMode.MOUSE, 5, -5.1f, "used")]
    public void AClickOnAThingOutOfItsReachWalksTheKeeperThereAndAThingAlreadyAtHandIsUsed(
        string where, AvatarControlMode mode, float away, float spot, string outcome)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, mode);
        Step(3);
        var thing = new SceneObject("Feeder");
        thing.Transform.Position = new Vector3(0, 0, away);
        ObjectClickable clickable = thing.AddComponent<ObjectClickable>();
        (clickable._Range, clickable._Offset) = (2, new Vector3(0, 0, spot));
        Uses uses = thing.AddComponent<Uses>();

        keeper.OnClick(thing);

        string happened = keeper.mSpline != null ? "walks" : uses.Count > 0 ? "used" : "nothing";
        Assert.True(outcome == happened, $"A click on a thing {where} {happened}.");
        // The clicked thing is remembered only while a walk to it is under way; one used on the
        // spot leaves the field null.
        Assert.Equal(outcome == "walks" ? thing : null, keeper.mActivateObject);
    }

    /// <summary>
    /// The delayed EnableInput is due after 0.2 s. DisableInput(true) cancels it, so input is still
    /// off after 0.5 s; DisableInput(false) switches input off but leaves the call pending, and it
    /// brings input back.
    /// </summary>
    [Fact]
    public void InputSwitchedOffAndAskedBackLaterStaysOffOnlyWhenTheLaterCallIsCancelled()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step();
        keeper.CallLater(nameof(AvatarController.EnableInput), 0.2f);
        keeper.DisableInput(true);
        Run(0.5f);
        Assert.False(AvAvatar.pInputEnabled);

        keeper.CallLater(nameof(AvatarController.EnableInput), 0.2f);
        keeper.DisableInput(false);
        Assert.False(AvAvatar.pInputEnabled);
        Run(0.5f);
        Assert.True(AvAvatar.pInputEnabled);
    }

    /// <summary>
    /// Counts the activations that reach the clicked thing, which tells a use apart from a click
    /// that did nothing.
    /// </summary>
    private sealed class Uses : Component
    {
        public int Count { get; private set; }

        private void OnActivate() => Count++;
    }
}
