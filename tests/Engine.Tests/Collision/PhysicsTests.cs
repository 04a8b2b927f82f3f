/*
 * Checks what physics queries and simulation report, each test building its own small scene. Box
 * makes a box collider at a place, and Down makes a ray from a height of 10 pointing straight
 * down, so an expected distance is 10 less the height of the surface. The query tests ask right
 * after placing or changing colliders, with no frame in between. The simulation tests attach a
 * Listener, let time pass and then read what it gathered.
 */
namespace WildQuarters.Engine.Tests.Collision;

public sealed class PhysicsTests : EngineTest
{
    /// <summary>
    /// At twice the size the sphere has radius 1, so at x = 0.6 its surface is at 0.8 and the
    /// distance is 9.2; at (0.8, 0.8) the ray is 1.13 from the axis and misses. The capsule's cap
    /// is centred 1 higher, which gives 8.2. The hexagon has its corners on Z at 2 and its flat
    /// sides on X at 1.73, so 1.7 meets it and 1.8 does not; at x = 1 its edge is at z = 1.42,
    /// short of 1.5.
    /// </summary>
    [Theory]
    [InlineData(typeof(BoxCollider), 0.9f, 0.9f, 9f)]
    [InlineData(typeof(BoxCollider), 1.1f, 0f, null)]
    [InlineData(typeof(SphereCollider), 0.6f, 0f, 9.2f)]
    [InlineData(typeof(SphereCollider), 0.8f, 0.8f, null)]
    [InlineData(typeof(CapsuleCollider), 0.6f, 0f, 8.2f)]
    [InlineData(typeof(HexCollider), 0f, 1.95f, 9.9f)]
    [InlineData(typeof(HexCollider), 1.7f, 0.9f, 9.9f)]
    [InlineData(typeof(HexCollider), 1.8f, 0f, null)]
    [InlineData(typeof(HexCollider), 1f, 1.5f, null)]
    public void ARayFromAboveMeetsTheScaledShape(Type shape, float x, float z, float? distance)
    {
        new SceneObject().AddComponent(shape).Transform.LocalScale = new Vector3(2);
        bool found = Physics.CastRay(Down(x, z), out RayHit hit);
        Assert.Equal(distance, found ? MathF.Round(hit.Distance, 2) : null);
    }

    /// <summary>
    /// Of the six boxes, the one at 4 is disabled, the one at 8 is on the masked layer, and the one
    /// at -50 lies beyond the reach of 20. The one at 10 surrounds the ray's origin and is not
    /// reported either. That leaves 6 before 2, though they were made in the other order.
    /// </summary>
    [Fact]
    public void HitsComeNearestFirstAndLeaveOutOtherLayersDisabledCollidersAndWhatIsOutOfReach()
    {
        BoxCollider[] boxes = [.. new[] { 2, 6, 4, 8, -50, 10 }.Select(y => Box(new Vector3(0, y, 0)))];
        boxes[2].Enabled = false;
        boxes[3].SceneObject.Layer = 5;
        Assert.Equal([boxes[1], boxes[0]], Physics.CastRayAll(Down(0, 0), 20, ~(1 << 5)).Select(hit => hit.Collider));
    }

    [Fact]
    public void CollidersAreFoundWhereTheyAreNowHoweverTheyHaveBeenShuffled()
    {
        // Boxes of size 1 stand 2 apart on X and move only along Z, so no ray down one box's
        // column can meet another box.
        List<BoxCollider> boxes = [.. Enumerable.Range(0, 200).Select(i => Box(new Vector3(i * 2, 0, 0)))];
        for (int i = 0; i < 3000; i++)
        {
            BoxCollider box = Rand.Pick(boxes);
            Vector3 before = box.Transform.Position;
            // A move of 3 clears the box's own size, so its old place must be empty at once,
            // whether or not it was enabled before.
            box.Transform.Position = before with { Z = before.Z + 3 };
            box.Enabled = Rand.Value > 0.1f;
            Assert.False(Physics.CastRay(Down(before.X, before.Z), out _));
            Assert.Equal(box.Enabled, Physics.CastRay(Down(before.X, before.Z + 3), out _));
        }
    }

    [Fact]
    public void ASweptSphereStopsShortOfATurnedWallWithItsNormal()
    {
        BoxCollider wall = Box(new Vector3(0, 0, 10), new Vector3(20, 20, 0));
        wall.Transform.EulerAngles = new Vector3(0, 45, 0);
        Assert.True(Physics.CastSphere(new Ray(Vector3.Zero, Vector3.UnitZ), 1, out RayHit hit));
        // The sphere touches when its centre is 1 from the wall's plane. On a path at 45 degrees
        // to it that is √2 before the crossing at 10, so the distance is the centre's travel,
        // about 8.586.
        Assert.Equal(10 - MathF.Sqrt(2), hit.Distance, 0.001f);
        Assert.True(Vector3.Distance(-wall.Transform.Forward, hit.Normal) < 0.001f);
    }

    [Fact]
    public void OverlapsFollowTheShapesAndPenetrationGivesTheWayOut()
    {
        var animal = Add<CapsuleCollider>();
        animal.Axis = CapsuleAxis.Z;
        BoxCollider rock = Box(new Vector3(0, 0, 1.3f));
        List<Collider> found = [];

        // The rock's own bounds find the rock itself as well as the animal.
        Assert.Equal(2, Physics.OverlapBox(rock.Bounds, found));
        // This small box lies at a corner of the capsule's bounding box, where the rounded end has
        // already curved away, so a test of bounds alone would wrongly count it.
        Assert.Equal(0, Physics.OverlapBox(new Bounds(new Vector3(0.5f, 0.5f, -1), new Vector3(0.2f)), found));
        Assert.True(Physics.Penetrates(animal, rock, out Vector3 way, out float depth));
        // The capsule ends at z = 1 and the rock begins at 0.8, hence a depth of 0.2; the way out
        // is the one the first collider has to move.
        Assert.Equal((-Vector3.UnitZ, 0.2f), (way, MathF.Round(depth, 3)));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(60)]
    public void AThrownBoxLandsOnAThinFloorAndSleeps(float speed)
    {
        BoxCollider floor = Box(Vector3.Zero, new Vector3(400, 0.001f, 400));
        var listener = Box(Vector3.UnitY, new Vector3(0.2f, 0.1f, 0.15f)).SceneObject.AddComponent<Listener>();
        var body = listener.SceneObject.AddComponent<RigidBody>();
        body.Bounce = 0.02f;
        // The push is applied 0.1 to the side of the box's centre, so that it also spins.
        body.AddImpulseAt(new Vector3(0, -speed, 3), new Vector3(0.1f, 1, 0));

        RunUntil(() => body.IsSleeping);
        // The half sizes are 0.1, 0.05 and 0.075, so the range admits the box at rest on any of
        // its faces, but not sunk into the floor or fallen through it.
        Assert.InRange(body.Transform.Position.Y, 0.045f, 0.11f);
        Assert.Equal(floor, listener.Touched[0]);

        // The body is asleep here, so it falls only if losing its support wakes it.
        floor.Enabled = false;
        Run(1);
        Assert.True(body.Transform.Position.Y < -1);
    }

    [Fact]
    public void ATriggerHearsABodyComeAndGoAndDoesNotStopIt()
    {
        BoxCollider zone = Box(Vector3.Zero);
        zone.IsTrigger = true;
        var listener = zone.SceneObject.AddComponent<Listener>();
        Box(Vector3.UnitY * 2).SceneObject.AddComponent<RigidBody>();
        Run(2);
        // A single string holds both the order and the number of calls: one entry, then one exit.
        Assert.Equal("in out ", listener.Passes);
        Assert.Empty(listener.Touched);
    }

    [Fact]
    public void ASphereCastLeavesATriggersLayerOutByName()
    {
        Layers.Define("Water", 4);
        BoxCollider ground = Box(Vector3.Zero, new Vector3(10, 1, 10));
        BoxCollider water = Box(Vector3.UnitY * 2);
        (water.IsTrigger, water.SceneObject.Layer) = (true, 4);

        // With every layer let in, a cast stops at a trigger too, and the water's top at 2.5 comes
        // before the ground's at 0.5.
        Assert.True(Physics.CastSphere(Down(0, 0), 0.25f, out RayHit hit, layers: LayerMask.Everything));
        Assert.Equal(water, hit.Collider);
        Assert.True(Physics.CastSphere(Down(0, 0), 0.25f, out hit, layers: LayerMask.Everything.Without("Water")));
        Assert.Equal((ground, "Water"), (hit.Collider, Layers.NameOf(water.SceneObject.Layer)));
        // Names that no layer has leave the mask as it was.
        Assert.Equal(LayerMask.Everything, LayerMask.Everything.Without("Unknown", ""));
        // Flipping every bit of the mask without water leaves only the water's bit, 1 << 4.
        Assert.Equal(LayerMask.Of("Water").Value, LayerMask.Everything.Without("Water").Value ^ ~0);
    }

    private static Ray Down(float x, float z) => new(new Vector3(x, 10, z), -Vector3.UnitY);

    private static BoxCollider Box(Vector3 position, Vector3? size = null)
    {
        var box = Add<BoxCollider>();
        box.Transform.Position = position;
        box.Size = size ?? Vector3.One;
        return box;
    }

    /// <summary>
    /// Keeps contacts in the order they are told, repeats included, so the first entry is the first
    /// thing touched.
    /// </summary>
    private sealed class Listener : Component, IContactHandler, ITriggerHandler
    {
        public List<Collider> Touched { get; } = [];

        public string Passes { get; private set; } = "";

        public void OnContact(Contact contact) => Touched.Add(contact.Other);

        public void OnTriggerEntered(Collider other) => Passes += "in ";

        public void OnTriggerLeft(Collider other) => Passes += "out ";
    }
}
