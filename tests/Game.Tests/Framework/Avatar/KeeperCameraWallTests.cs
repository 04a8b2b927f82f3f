using WildQuarters.Engine.Inputs;
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>
/// The camera with a keeper in a tight place: its back to a house or a wall, a pet trotting behind it. The camera looks
/// past what is in the way from higher up, never from another side, never from the keeper's head, and the wheel still
/// zooms it.
/// </summary>
public sealed class KeeperCameraWallTests : WebTest
{
    public KeeperCameraWallTests() => UseGameData("");

    /// <summary>
    /// A keeper who backs up to a house (walls and a roof above them) or a wall far taller than the camera flies has the
    /// camera rise over it, or come in front of it, without swinging round to look from the side: each frame it stays
    /// behind the keeper, never turns more than a few degrees, and settles far enough from the keeper to show it.
    /// </summary>
    [Theory]
    [InlineData("house", 0.4f, 3.2f, 2.2f)]
    [InlineData("tall wall", 0.4f, 40, 0)]
    public void AKeeperWithItsBackToAWallIsSeenFromAboveAndBehindNeverFromTheSide(string what, float gap, float high, float roof)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        Step();
        camera.SetDistance(-9);
        Run(2);
        Block(what, new Vector3(0, high / 2, -(gap + 0.32f + 3)), new Vector3(8, high, 6));
        if (roof > 0)
        {
            Block("roof", new Vector3(0, high + (roof / 2), -(gap + 0.32f + 3)), new Vector3(8, roof, 6));
        }

        float largest = KeeperFixture.LargestTurn(camera, 4, frame =>
        {
            Vector3 behind = camera.Transform.Position - keeper.Transform.Position;
            Assert.True(MathF.Abs(behind.X) < 0.5f, $"{what}: on frame {frame} the camera at {camera.Transform.Position} has swung round.");
        });

        Vector3 head = keeper.Transform.Position + new Vector3(0, 1.5f, 0);
        Assert.True(largest < 20, $"{what}: the camera turned {largest} degrees in a frame.");
        Assert.True(Vector3.Distance(camera.Transform.Position, head) > 2, $"{what}: the camera at {camera.Transform.Position} sits on the keeper's head.");
    }

    /// <summary>
    /// A camera risen steeply over a house at the keeper's back comes down to a lower view once she steps out from
    /// the house and one shows her, though the house still stands in the view it first wanted: kept up there, it would
    /// look straight down on her head.
    /// </summary>
    [Fact]
    public void ACameraRisenOverAHouseComesDownOnceTheKeeperStepsAwayFromIt()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        Step();
        camera.SetDistance(-9);
        Run(2);
        Block("house", new Vector3(0, 1.6f, -3.72f), new Vector3(8, 3.2f, 6));
        Block("roof", new Vector3(0, 4.3f, -3.72f), new Vector3(8, 2.2f, 6));
        Run(3);
        float before = Steepness(camera, keeper);
        keeper.Transform.Position = new Vector3(0, 0, 2.5f);
        Run(3);
        float after = Steepness(camera, keeper);
        Assert.True(before > 72, $"the camera rose only to {before} degrees over the house at her back");
        Assert.True(after <= 72, $"the camera still looked down on her head at {after} degrees, from {camera.Transform.Position}");
    }

    /// <summary>How steeply, in degrees below the level, the camera looks down on the top of the keeper's head.</summary>
    private static float Steepness(AvatarCamera camera, AvatarController keeper)
    {
        Vector3 down = keeper.Transform.Position + new Vector3(0, 1.5f, 0) - camera.Transform.Position;
        return MathF.Atan2(-down.Y, new Vector2(down.X, down.Z).Length()) * 180 / MathF.PI;
    }

    /// <summary>
    /// A pet as tall as a grown owl, close behind the keeper and in the camera's line, never pulls the camera in to it on
    /// any frame; the camera looks over it.
    /// </summary>
    [Fact]
    public void APetBehindTheKeeperNeverPullsTheCameraIn()
    {
        KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        Step();
        camera.SetPitch(5);
        Run(2);
        float open = Vector3.Distance(camera.Transform.Position, AvAvatar.GetPosition());

        SceneObject pet = Block("Pet", new Vector3(0, 1.25f, -1.6f), new Vector3(0.8f, 2.5f, 0.8f));
        pet.AddComponent<NavAgent>().Enabled = false;
        for (int frame = 0; frame < 2 * 60; frame++)
        {
            World.Step(1 / 60f);
            float now = Vector3.Distance(camera.Transform.Position, AvAvatar.GetPosition());
            Assert.True(now > open - 0.5f, $"On frame {frame} the pet pulled the camera in from {open} to {now} m.");
        }
    }

    /// <summary>
    /// The camera comes nearer at the first notch of the wheel, at least a step: held in by a wall behind and a roof
    /// above, not only once the wheel has passed the wall; and zoomed in near, risen over a tall wall behind the keeper,
    /// as far as the nearest that the wheel brings it.
    /// </summary>
    [Theory]
    [InlineData("held in by a hedge and a roof", -12)]
    [InlineData("risen over a tall wall", -2.45f)]
    public void TheWheelZoomsACameraThatAWallHoldsInOrRaises(string what, float distance)
    {
        KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        Step();
        camera.SetDistance(distance);
        Run(2);
        if (distance < -3)
        {
            Block("Hedge", new Vector3(0, 2, -4), new Vector3(8, 4, 0.5f));
            Block("Roof", new Vector3(0, 4.4f, -2), new Vector3(12, 0.4f, 12));
        }
        else
        {
            Block("Wall", new Vector3(0, 20, -3.72f), new Vector3(8, 40, 6));
        }

        Run(2);
        float before = Vector3.Distance(camera.Transform.Position, AvAvatar.GetPosition());
        Handheld.Current.MovePointer(new Vector2(640, 360));
        Handheld.Current.TurnWheel(1);
        Run(2.6f);

        float zoomed = Vector3.Distance(camera.Transform.Position, AvAvatar.GetPosition());
        Assert.True(zoomed < before - 0.2f, $"{what}: a notch of the wheel moved the camera from {before} to {zoomed} m.");
    }

    /// <summary>
    /// A keeper close under what hangs over it, lower than the point the camera looks at: a tree's leaves behind it, or
    /// the eaves of a roof. As the camera is turned round the keeper, on no frame does it stand inside them, nor do they
    /// hide the keeper from it.
    /// </summary>
    [Theory]
    [InlineData("leaves", "sphere", 0, 3.2f, -0.9f, 1.8f, 0)]
    [InlineData("eaves", "box", 0, 1.85f, -1.5f, 8, 4)]
    public void UnderLeavesOrEavesTheCameraNeverStandsInThemNorLosesTheKeeper(string what, string shape, float x, float y, float z, float size, float deep)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        Step();
        camera.SetDistance(-9);
        Run(2);
        var overhead = new SceneObject(what);
        overhead.Transform.Position = new Vector3(x, y, z);
        Collider solid = shape == "sphere" ? overhead.AddComponent<SphereCollider>() : overhead.AddComponent<BoxCollider>();
        if (solid is SphereCollider sphere)
        {
            sphere.Radius = size;
        }
        else
        {
            ((BoxCollider)solid).Size = new Vector3(size, 0.3f, deep);
        }

        Vector3 middle = keeper.Transform.Position + new Vector3(0, 0.75f, 0);
        for (int turn = 0; turn < 8; turn++)
        {
            camera.SetYaw(turn * 45 - 180);
            _ = KeeperFixture.LargestTurn(camera, 0.5f, frame =>
            {
                Vector3 eye = camera.Transform.Position;
                Assert.False(Vector3.Distance(solid.ClosestPoint(eye), eye) < 1e-3f, $"{what}: turned {turn * 45} degrees, on frame {frame} the camera at {eye} stands inside them.");
                bool hidden = Physics.CastRay(new Ray(eye, middle - eye), out RayHit hit, Vector3.Distance(eye, middle)) && hit.Collider == solid;
                Assert.False(hidden, $"{what}: turned {turn * 45} degrees, on frame {frame} they hide the keeper from the camera at {eye}.");
            });
        }
    }

    /// <summary>
    /// A tree's leaves in the camera's line to the keeper do not pull the camera in: it looks through them, and they fade
    /// while they are in the way and come back with their own look once they are not.
    /// </summary>
    [Fact]
    public void TheCameraLooksThroughLeavesInItsWayWhichFadeAndComeBack()
    {
        int seeThrough = KeeperFixture.SeeThroughLayer();
        KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        Step();
        camera.SetDistance(-9);
        Run(2);
        float open = Vector3.Distance(camera.Transform.Position, AvAvatar.GetPosition());

        var tree = new SceneObject("Tree");
        SeeThroughInTheWay fades = tree.AddComponent<SeeThroughInTheWay>();
        var leaves = new SceneObject("Leaves") { Layer = seeThrough };
        leaves.Transform.SetParent(tree.Transform);
        leaves.Transform.Position = new Vector3(0, 3.5f, -4);
        leaves.AddComponent<SphereCollider>().Radius = 1.5f;
        MeshRenderer drawn = leaves.AddComponent<MeshRenderer>();
        drawn.Mesh = Mesh.Quad();
        Run(1);

        float through = Vector3.Distance(camera.Transform.Position, AvAvatar.GetPosition());
        Assert.True(through > open - 0.5f, $"The leaves pulled the camera in from {open} to {through} m.");
        Assert.True(fades.pSeeThrough, "The leaves in the camera's way do not fade.");
        Assert.NotEqual(Blending.Opaque, drawn.MaterialFor(0).Shader.Blending);

        tree.Transform.Position = new Vector3(30, 0, 30);
        Run(1);
        Assert.False(fades.pSeeThrough, "Leaves out of the camera's way stay faded.");
        Assert.Empty(drawn.SharedMaterials);
    }

    /// <summary>
    /// A tree faded again and again wears the same see-through copies of its materials each time: a fade sets their alpha
    /// and makes nothing, so that nothing is allocated a frame and the batching sees the same materials again.
    /// </summary>
    [Fact]
    public void AFadeMakesItsSeeThroughCopiesOnceAndAllocatesNothingAFrame()
    {
        var tree = new SceneObject("Tree");
        SeeThroughInTheWay fades = tree.AddComponent<SeeThroughInTheWay>();
        var own = new Material(Shader.Find("Standard")!) { Name = "Leaves" };
        MeshRenderer[] drawn = [.. Enumerable.Range(0, 3).Select(_ => Leaves(tree, own))];

        Frames(fades, 1, inTheWay: true);
        Material first = drawn[0].MaterialFor(0);
        Assert.NotSame(own, first);
        Frames(fades, 1, inTheWay: false);
        Assert.All(drawn, renderer => Assert.Same(own, renderer.MaterialFor(0)));

        // Halfway into the next fade, each frame changes only the alpha.
        Frames(fades, 0.05f, inTheWay: true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(fades, 0.05f, inTheWay: true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.InRange(drawn[0].MaterialFor(0).GetFloat("_Alpha"), fades._Shown + 0.01f, 0.99f);
        Assert.Same(first, drawn[0].MaterialFor(0));
        Assert.Equal(0, allocated);
    }

    /// <summary>Frames for a while, with the camera finding the tree in its way on each, or on none.</summary>
    private void Frames(SeeThroughInTheWay fades, float seconds, bool inTheWay)
    {
        for (float time = 0; time < seconds; time += 1 / 60f)
        {
            if (inTheWay)
            {
                fades.InTheWay();
            }

            World.Step(1 / 60f);
        }
    }

    private static MeshRenderer Leaves(SceneObject tree, Material material)
    {
        var leaves = new SceneObject("Leaves");
        leaves.Transform.SetParent(tree.Transform);
        MeshRenderer drawn = leaves.AddComponent<MeshRenderer>();
        drawn.Mesh = Mesh.Quad();
        drawn.SharedMaterials = [material];
        return drawn;
    }

    private static SceneObject Block(string name, Vector3 at, Vector3 size)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = at;
        thing.AddComponent<BoxCollider>().Size = size;
        return thing;
    }
}
