/*
 * Walks a CharacterMover over simple boxes and checks where it stops, what it reports and whether
 * it stands on the ground. The constructor lays a floor with its top at 0 and sets the mover just
 * above it; each test then adds its own obstacles with Block. Single calls to Move test one
 * collision, while Walk repeats Move and Step frame by frame for anything that takes time. Pusher
 * and TriggerLog are handlers that record what the mover touches or enters.
 */
namespace WildQuarters.Engine.Tests.Collision;

public sealed class MoverTests : EngineTest
{
    /// <summary>
    /// The mover's centre rests 1 above the floor, and the extra 0.01 lets it start clear of
    /// contact.
    /// </summary>
    private const float Standing = 1.01f;

    private readonly CharacterMover mMover;

    public MoverTests()
    {
        Block(new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        mMover = Add<CharacterMover>("Keeper");
        mMover.Transform.Position = new Vector3(0, Standing, 0);
    }

    [Fact]
    public void EachMoveTellsWhichSidesMetSomethingAndStopsShortOfIt()
    {
        Block(new Vector3(3.5f, 1, 0), new Vector3(1, 4, 4));
        Block(new Vector3(0, 4, -5), new Vector3(4, 1, 4));

        Assert.Equal(MoveFlags.Below, mMover.Move(new Vector3(0, -1, 0)));
        Assert.Equal(1, mMover.Transform.Position.Y, 0.01f);

        // The wall's near face is at x = 3 and the mover's radius is 0.5, so it stops at 2.5. The
        // ceiling's underside at 3.5 likewise stops a centre that has 1 above it at 2.5.
        Assert.Equal(MoveFlags.Sides | MoveFlags.Below, mMover.Move(new Vector3(5, -0.1f, 0)));
        Assert.Equal(2.5f, mMover.Transform.Position.X, 0.01f);

        mMover.Transform.Position = new Vector3(0, 1, -5);
        Assert.Equal(MoveFlags.Above, mMover.Move(new Vector3(0, 3, 0)));
        Assert.Equal(2.5f, mMover.Transform.Position.Y, 0.01f);

        Assert.Equal(MoveFlags.None, mMover.Move(new Vector3(0, 0, 10)));
        Assert.False(mMover.IsGrounded);
    }

    [Fact]
    public void ItSlidesAlongAWallItMeetsAtAnAngle()
    {
        Block(new Vector3(3.5f, 1, 0), new Vector3(1, 4, 40));
        // Unhindered, it would reach 4 on both axes. The wall may take the X part alone, so Z
        // still has to come close to 4.
        Walk(new Vector3(2, 0, 2), seconds: 2);
        Assert.Equal(2.5f, mMover.Transform.Position.X, 0.02f);
        Assert.InRange(mMover.Transform.Position.Z, 3.5f, 4.1f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.45f, false)]
    public void ItWalksUpStepsNoTallerThanItsStepOffset(float rise, bool climbs)
    {
        for (int step = 1; step <= 4; step++)
        {
            float depth = step == 4 ? 4 : 1;
            // Each block stands on the floor and is one rise taller than the last, so the climb is
            // the same at each step. The fourth is 4 long, from x = 4 to 8, and catches a walk
            // that ends near 6.
            Block(new Vector3(step + depth / 2, rise * step / 2, 0), new Vector3(depth, rise * step, 4));
        }

        Walk(Vector3.UnitX * 2, seconds: 3);
        float top = 1 + rise * 4;
        Assert.Equal(climbs ? top : 1, mMover.Transform.Position.Y, 0.05f);
        Assert.True(mMover.IsGrounded);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(60, false)]
    public void ItWalksUpASlopeUpToItsLimitAndSlidesDownOneSteeper(float degrees, bool climbs)
    {
        var foot = SceneObject.Create<Transform>("Foot");
        foot.Transform.Position = new Vector3(2, 0, 0);
        foot.Transform.EulerAngles = new Vector3(0, 0, degrees);
        Add<BoxCollider>("Slope", foot.Transform).Size = new Vector3(10, 0.2f, 6);
        // Placed in the turned frame of the foot, this brings the box's upper face through the
        // pivot, so the slope begins at floor level at x = 2 whatever its angle.
        foot.Transform.GetChild(0).LocalPosition = new Vector3(5, -0.1f, 0);
        mMover.Transform.Position = new Vector3(-1, Standing, 0);

        Walk(Vector3.UnitX * 2, seconds: 4);
        Assert.Equal(climbs, mMover.Transform.Position.Y > 2);

        // Set down part way up, it stays on the gentle slope and slips to the foot of the steep one.
        float angle = degrees * MathF.PI / 180;
        // The point lies 3 along the slope. On a tilted face the lower round end needs radius /
        // cos of height, the mover's centre is another 0.5 above that, and 0.05 is left as a gap.
        // At 30 degrees the height is 1.5 + 0.58 + 0.55 = 2.63.
        mMover.Transform.Position = new Vector3(2 + 3 * MathF.Cos(angle), 3 * MathF.Sin(angle) + 0.5f / MathF.Cos(angle) + 0.55f, 0);
        Walk(Vector3.Zero, seconds: 3);
        Assert.Equal(climbs, mMover.Transform.Position.Y > 2);
        Assert.True(mMover.IsGrounded);
    }

    [Fact]
    public void APlatformThatItIsParentedToCarriesIt()
    {
        BoxCollider platform = Block(new Vector3(10, 0.5f, 0), new Vector3(4, 1, 4));
        mMover.Transform.Position = new Vector3(10, 2.01f, 0);
        mMover.Transform.SetParent(platform.Transform);

        for (int frame = 0; frame < 60; frame++)
        {
            // The platform goes first and takes its child along; the move that follows only
            // presses the mover down. Sixty frames add 3 to X and 1.2 to Y, so it ends at 13 and
            // 3.2.
            platform.Transform.Position += new Vector3(0.05f, 0.02f, 0);
            mMover.Move(Physics.Gravity * FrameTime);
            Step();
        }

        Assert.Equal(new Vector3(13, 3.2f, 0), Round(mMover.Transform.Position));
        Assert.True(mMover.IsGrounded);
    }

    [Fact]
    public void EveryColliderTouchedIsReportedOnceAfterTheMove()
    {
        BoxCollider east = Block(new Vector3(2, 1, 0), new Vector3(1, 4, 8), "East");
        BoxCollider north = Block(new Vector3(0, 1, 2), new Vector3(8, 4, 1), "North");
        var pusher = mMover.SceneObject.AddComponent<Pusher>();
        mMover.Move(new Vector3(3, -0.1f, 3));

        // Object is the floor, which has the default name. Sliding into the corner may meet a wall
        // more than once, but each collider is listed a single time.
        Assert.Equal(["East", "North", "Object"], pusher.Touched.Select(hit => hit.SceneObject.Name).Order());
        MoverHit wall = pusher.Touched.Single(hit => hit.Collider == east);
        Assert.Equal((-Vector3.UnitX, 1.5f), (wall.Normal, MathF.Round(wall.Point.X, 2)));
        Assert.Equal(new Vector3(1, 0, 1), Round(mMover.Transform.Position with { Y = 0 }));
        Assert.NotNull(north);
    }

    [Fact]
    public void ACrateThatTheMoversHandlerPushesSlidesAhead()
    {
        mMover.SceneObject.AddComponent<Pusher>();
        BoxCollider crate = Block(new Vector3(2, 0.51f, 0), Vector3.One, "Crate");
        crate.SceneObject.AddComponent<RigidBody>();

        Walk(Vector3.UnitX * 2, seconds: 1.5f);
        Assert.InRange(crate.Transform.Position.X, 3.5f, 5);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        // In contact the centres are 1 apart, half the crate plus the mover's radius. The limit of
        // 0.9 allows a slight overlap but not walking into the crate.
        Assert.True(crate.Transform.Position.X - mMover.Transform.Position.X > 0.9f);
    }

    [Fact]
    public void AMoverLeftOutOfDetectionIsWalkedThroughAndOthersAreNot()
    {
        var other = Add<CharacterMover>("Pet");
        other.Transform.Position = new Vector3(2, Standing, 0);
        mMover.Move(new Vector3(4, 0, 0));
        // Two radii of 0.5 keep the centres 1 apart, so it stops at 1. Once the other is left out
        // of detection, the full 4 are travelled, to 5.
        Assert.Equal(1, mMover.Transform.Position.X, 0.01f);

        other.DetectCollisions = false;
        mMover.Move(new Vector3(4, 0, 0));
        Assert.Equal(5, mMover.Transform.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(0, 5000)]
    public void ANonsenseMoveMovesNothingAndIsLoggedOnce(float x, float y)
    {
        Vector3 before = mMover.Transform.Position;
        Assert.Equal(MoveFlags.None, mMover.Move(new Vector3(x, y, 0)));
        // The second call checks that the warning is not repeated while the move is still refused.
        Assert.Equal(MoveFlags.None, mMover.Move(new Vector3(x, y, 0)));
        Assert.Equal(before, mMover.Transform.Position);
        Assert.Equal(LogSeverity.Warning, Assert.Single(Logged).Severity);
    }

    [Fact]
    public void ASwitchedOffMoverStaysPut()
    {
        mMover.SceneObject.SetActive(false);
        Assert.Equal(MoveFlags.None, mMover.Move(Vector3.UnitX));
        Assert.Equal(0, mMover.Transform.Position.X);
    }

    [Fact]
    public void AMoverAndAWalkingAgentEnterStayInAndLeaveATrigger()
    {
        BoxCollider water = Block(new Vector3(5, 1, 0), new Vector3(2, 2, 2), "Water");
        water.IsTrigger = true;
        water.SceneObject.Tag = "Water";
        var pool = water.SceneObject.AddComponent<TriggerLog>();
        var keeper = mMover.SceneObject.AddComponent<TriggerLog>();

        // The water spans x = 4 to 6 and the walk covers about 12, so the mover passes right
        // through. Both sides must hear the same three stages.
        Walk(Vector3.UnitX * 3, seconds: 4);
        Assert.Equal("in Water, stay Water, out Water", keeper.Summary);
        Assert.Equal("in Keeper, stay Keeper, out Keeper", pool.Summary);

        // A position written straight away counts too.
        mMover.Transform.Position = new Vector3(5, Standing, 0);
        Step(3);
        // Switching the mover off inside the water has to count as leaving it.
        mMover.Enabled = false;
        Step();
        Assert.EndsWith("in Water, stay Water, out Water", keeper.Summary);
    }

    private void Walk(Vector3 velocity, float seconds)
    {
        for (float time = 0; time < seconds; time += FrameTime)
        {
            // Gravity is added as a steady speed and does not build up, which keeps the mover
            // pressed to the floor. Step then lets bodies and triggers react before the next move.
            mMover.Move((velocity + Physics.Gravity) * FrameTime);
            Step();
        }
    }

    /// <summary>
    /// One decimal hides the small gap kept at contacts, so whole vectors can be compared for
    /// equality.
    /// </summary>
    private static Vector3 Round(Vector3 point) =>
        new(MathF.Round(point.X, 1), MathF.Round(point.Y, 1), MathF.Round(point.Z, 1));

    private static BoxCollider Block(Vector3 position, Vector3 size, string name = "Object")
    {
        var box = Add<BoxCollider>(name);
        box.Transform.Position = position;
        box.Size = size;
        return box;
    }

    private sealed class Pusher : Component, IMoverHitHandler
    {
        public List<MoverHit> Touched { get; } = [];

        public void OnMoverHit(MoverHit hit)
        {
            Touched.Add(hit);
            // Hits without a body, on a kinematic body or from a mainly downward move are recorded
            // but push nothing. The new velocity replaces the old one entirely, so any vertical
            // speed of the body becomes 0.
            if (hit.Body is { IsKinematic: false } body && hit.MoveDirection.Y >= -0.3f)
            {
                body.Velocity = hit.MoveDirection with { Y = 0 } * 3;
            }
        }
    }

    private sealed class TriggerLog : Component, ITriggerHandler
    {
        private readonly List<string> mHeard = [];

        public string Summary => string.Join(", ", mHeard);

        public void OnTriggerEntered(Collider other) => mHeard.Add($"in {other.SceneObject.Name}");

        public void OnTriggerStayed(Collider other)
        {
            string stay = $"stay {other.SceneObject.Name}";
            // Repeated stays are folded into one entry, so the summary does not depend on the
            // number of frames. Reading the last entry relies on an entry having been heard first,
            // as an empty list would throw.
            if (mHeard[^1] != stay)
            {
                mHeard.Add(stay);
            }
        }

        public void OnTriggerLeft(Collider other) => mHeard.Add($"out {other.SceneObject.Name}");
    }
}
