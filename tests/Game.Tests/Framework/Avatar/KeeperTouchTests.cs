/*
 * Feeds made-up contacts to the keeper and checks how it sorts them: ground or wall, platform,
 * jump pad, loose body, shallow water. The contact tests build a surface with a tag and a
 * collider, wrap it with Hit and call OnMoverHit directly, so slope, tag and direction are exact
 * and do not depend on a simulated collision. The water, push and flash tests call their own entry
 * points on the controller instead. Step matters where something lasts from frame to frame, such
 * as the hold of a platform or the rhythm of the flashing.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Audio;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>What the keeper does when it touches the world: slopes, platforms, jump pads, loose things, shallow water, pushes and a flash after a hit.</summary>
public sealed class KeeperTouchTests : WebTest
{
    public KeeperTouchTests() => UseGameData("");

    /// <summary>
    /// The limit is the cosine of the angle: cos 66° = 0.4067366 still counts as ground, while 0.4
    /// is about 66.4° and counts as a wall. An upward part of zero or less counts as neither.
    /// </summary>
    [Theory]
    [InlineData("a slope of exactly 66 degrees", 0.4067366f, "", "ground")]
    [InlineData("a steeper surface", 0.4f, "", "wall")]
    [InlineData("a flat floor", 1f, "", "ground")]
    [InlineData("a flat floor that must not tilt the rider", 1f, "NoOrient", "upright")]
    [InlineData("a tilted floor that must not tilt the rider", 0.8f, "NoOrient", "upright")]
    [InlineData("a surface facing sideways", 0f, "", "none")]
    [InlineData("a ceiling", -0.6f, "", "none")]
    public void WhatTheKeeperTouchesCountsAsGroundOrWallByHowSteepItIs(string what, float up, string tag, string counts)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step();
        var surface = new SceneObject("Surface") { Tag = tag };
        Collider collider = surface.AddComponent<BoxCollider>();
        // X is chosen so that the normal has length one: an upward part of 0.8 gives 0.6 sideways.
        var normal = new Vector3(MathF.Sqrt(1 - up * up), up, 0);

        // The step before may have recorded the fixture's own ground, so both normals are cleared
        // to leave only what this hit writes.
        keeper.mForwardCollisionNormal = keeper.mGroundCollisionNormal = Vector3.Zero;
        keeper.OnMoverHit(Hit(keeper, collider, normal, Vector3.UnitZ));

        (Vector3 ground, Vector3 wall) = counts switch
        {
            "ground" => (normal, Vector3.Zero),
            "wall" => (Vector3.Zero, normal),
            "upright" => (Vector3.UnitY, Vector3.Zero),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        Assert.True(Vector3.Distance(ground, keeper.mGroundCollisionNormal) < 1e-4f, $"{what}: ground {keeper.mGroundCollisionNormal}.");
        Assert.True(Vector3.Distance(wall, keeper.mForwardCollisionNormal) < 1e-4f, $"{what}: wall {keeper.mForwardCollisionNormal}.");
    }

    [Fact]
    public void APlatformTouchedInAFrameKeepsTheKeeperThoughTheGroundIsTouchedTooAndLetsGoTheFrameAfter()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step();
        Collider raft = new SceneObject("Raft") { Tag = "Platform" }.AddComponent<BoxCollider>();
        Collider bank = new SceneObject("Bank").AddComponent<BoxCollider>();
        // Out of the keeper's way, so that only the touches told here count.
        (raft.Transform.Position, bank.Transform.Position) = (new Vector3(20, 0, 0), new Vector3(-20, 0, 0));

        keeper.OnMoverHit(Hit(keeper, raft, Vector3.UnitY, -Vector3.UnitY));
        // The bank comes second on purpose: if the last touch simply won, the keeper would lose
        // the raft here.
        keeper.OnMoverHit(Hit(keeper, bank, Vector3.UnitY, -Vector3.UnitY));
        Assert.Equal(raft.Transform, keeper.Transform.Parent);

        Step();
        // The same touch as before, now in a frame without the raft, so this time nothing keeps
        // the keeper attached.
        keeper.OnMoverHit(Hit(keeper, bank, Vector3.UnitY, -Vector3.UnitY));
        Assert.Null(keeper.Transform.Parent);
    }

    /// <summary>
    /// Only a falling keeper is bounced. Standing or walking on the same pad sets neither the jump
    /// flag nor the sound.
    /// </summary>
    [Theory]
    [InlineData(AvatarState.FALLING, true)]
    [InlineData(AvatarState.IDLE, false)]
    [InlineData(AvatarState.MOVING, false)]
    public void AJumpPadLandedOnWhileFallingBouncesTheKeeperUpWithItsSound(AvatarState state, bool jumps)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step();
        var sound = new RandomSound();
        keeper._JumpTriggerSound = sound;
        Collider pad = new SceneObject("Pad") { Tag = "JumpTrigger" }.AddComponent<BoxCollider>();
        keeper.pState = state;

        keeper.OnMoverHit(Hit(keeper, pad, Vector3.UnitY, -Vector3.UnitY));

        Assert.Equal(jumps, keeper.mTriggerJump);
        Assert.Equal(jumps ? sound : null, keeper.mJumpSound);
    }

    /// <summary>
    /// The limit on the downward part lies between -0.3 and -0.5, so a thing the keeper comes down
    /// on is not shoved. PowerBallRed is refused and Ball accepted, so having Ball in the tag is
    /// not what rules a thing out.
    /// </summary>
    [Theory]
    [InlineData("", 0f, true)]
    [InlineData("", -0.3f, true)]
    [InlineData("", -0.5f, false)]
    [InlineData("Projectile", 0f, false)]
    [InlineData("PowerBallRed", 0f, false)]
    [InlineData("DraggableLog", 0f, false)]
    [InlineData("Ball", 0f, true)]
    public void AKeeperWalkingIntoALooseThingPushesItAlongAndTellsIt(string tag, float down, bool pushed)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step();
        keeper.mCurrentStateData!._PushPower = 2;
        var ball = new SceneObject("Ball") { Tag = tag };
        // The body is added to the same object as the collider, which is how collider.Body finds
        // it below.
        ball.AddComponent<RigidBody>();
        Collider collider = ball.AddComponent<SphereCollider>();
        Pushes told = ball.AddComponent<Pushes>();

        keeper.OnMoverHit(Hit(keeper, collider, -Vector3.UnitX, new Vector3(1, down, 0)));

        // Power 2 times the direction's X of 1 gives 2, also in the row with -0.3 down: the
        // direction is not scaled to the ground and its vertical part is dropped.
        Assert.Equal(pushed ? 2 : 0, collider.Body!.Velocity.X, 3);
        Assert.Equal(0, collider.Body.Velocity.Y);
        Assert.Equal(pushed ? [keeper.SceneObject] : [], told.By);
    }

    [Fact]
    public void WaterShallowerThanTheKeeperIsRememberedButWadedThrough()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step(3);
        var puddle = new SceneObject("Puddle") { Tag = "Water", Layer = Layers.FromName("Water") };
        // Nine tenths of the keeper's height, so the water stays just short of what would make it
        // swim.
        puddle.Transform.Position = new Vector3(0, keeper._Height * 0.9f, 0);
        BoxCollider volume = puddle.AddComponent<BoxCollider>();
        (volume.IsTrigger, volume.Size) = (true, new Vector3(4, 1, 4));

        keeper.CheckForSubStateChange(volume);

        Assert.Equal(AvatarSubState.NORMAL, keeper.mSubState);
        // The puddle is kept although the sub-state did not change, so a set mWaterObject alone
        // does not mean that the keeper swims.
        Assert.Equal(puddle, keeper.mWaterObject);
        Assert.Equal(0, keeper.Transform.Position.Y, 2);
    }

    [Fact]
    public void APushHopsAKeeperOnFootAwayAlongTheGroundAtHalfStrength()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        Step(3);

        keeper.OnEffectPush(new Vector3(1, 1, 0), 4, 0.5f);

        Assert.True(keeper.mTriggerJump);
        // The upward part is dropped and 4 is halved, giving 2 along X. Scaling the diagonal to
        // length one before flattening it would have given about 1.41.
        Assert.Equal(new Vector3(2, 0, 0), keeper.mPushVelocity);
        Assert.Equal(0.5f, keeper.mPushTimer);
    }

    [Fact]
    public void AKeeperFlashesAfterAHitUntilStoppedAndIsWhollySeenAgainThen()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        var body = new SceneObject("Body");
        body.Transform.SetParent(keeper.Transform);
        MeshRenderer skin = new SceneObject("Skin").AddComponent<MeshRenderer>();
        // The renderer sits on a child of the main root, so the flashing has to reach below the
        // root itself.
        skin.Transform.SetParent(body.Transform);
        keeper._MainRoot = body.Transform;
        Step();

        // The argument is the time between switches: seen after one frame, hidden after two, seen
        // after four, hidden after six.
        keeper.StartFlashing(2 * FrameTime);
        Step();
        Assert.True(skin.Enabled);
        Step();
        Assert.False(skin.Enabled);
        Step(2);
        Assert.True(skin.Enabled);
        Step(2);
        Assert.False(skin.Enabled);

        keeper.StopFlashing();
        // Four frames are two switches. A flash still running would be hidden again by now, so a
        // visible skin proves that it stopped.
        Step(4);
        Assert.True(skin.Enabled);
    }

    /// <summary>
    /// The surface's own origin serves as the contact point, and the mover is taken from the
    /// keeper, which must therefore carry a CharacterMover.
    /// </summary>
    private static MoverHit Hit(AvatarController keeper, Collider what, Vector3 normal, Vector3 direction) =>
        new(keeper.SceneObject.GetComponent<CharacterMover>()!, what, what.Transform.Position, normal, direction, 0.1f);

    private sealed class Pushes : Component
    {
        public List<SceneObject> By { get; } = [];

        public void OnPushed(SceneObject keeper) => By.Add(keeper);
    }
}
