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
    /// Held in by a wall behind and a roof above, the camera comes nearer at the first notch of the wheel, not only once
    /// the wheel has passed the wall.
    /// </summary>
    [Fact]
    public void TheWheelZoomsACameraThatAWallHoldsIn()
    {
        KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        Step();
        camera.SetDistance(-12);
        Run(2);
        Block("Hedge", new Vector3(0, 2, -4), new Vector3(8, 4, 0.5f));
        Block("Roof", new Vector3(0, 4.4f, -2), new Vector3(12, 0.4f, 12));
        Run(2);
        float held = Vector3.Distance(camera.Transform.Position, AvAvatar.GetPosition());

        Handheld.Current.MovePointer(new Vector2(640, 360));
        Handheld.Current.TurnWheel(1);
        RunRealTime(0.6f);

        float zoomed = Vector3.Distance(camera.Transform.Position, AvAvatar.GetPosition());
        Assert.True(zoomed < held - 0.1f, $"A notch of the wheel moved the camera from {held} to {zoomed} m.");
    }

    private static SceneObject Block(string name, Vector3 at, Vector3 size)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = at;
        thing.AddComponent<BoxCollider>().Size = size;
        return thing;
    }

    /// <summary>The wheel's fingers spread at the pace of the real clock, so these frames keep to it.</summary>
    private void RunRealTime(float seconds)
    {
        for (float time = 0; time < seconds; time += 1 / 60f)
        {
            Thread.Sleep(TimeSpan.FromSeconds(1 / 60f));
            World.Step(1 / 60f);
        }
    }
}
