using WildQuarters.Engine.Inputs;
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>
/// What the camera shows of a keeper seen close: its feet stay in the view though the point looked at stands high above
/// it, and a camera risen over the wall that the keeper backs against is still zoomed by the wheel.
/// </summary>
public sealed class KeeperCameraViewTests : WebTest
{
    public KeeperCameraViewTests() => UseGameData("");

    /// <summary>
    /// Zoomed in close, with the point looked at raised as a rider's is, the keeper's feet are in the view on every frame
    /// once the camera has settled, and the view tilts to them without a jolt; from far off the view is not tilted at all.
    /// </summary>
    [Theory]
    [InlineData("close, looking high", -2.5f, 3.1f, true)]
    [InlineData("far, looking high", -9, 3.1f, false)]
    public void TheKeepersFeetStayInViewWithoutAJolt(string what, float distance, float lookHeight, bool tilts)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        Step();
        camera.SetDistance(distance);
        camera.SetPosition(camera.GetOffset(), 0, 0, lookHeight);
        float largest = KeeperFixture.LargestTurn(camera, 0.5f);
        Assert.True(largest < 20, $"{what}: the view turned {largest} degrees in a frame.");

        Camera lens = camera.GetComponent<Camera>()!;
        Vector3 look = keeper.Transform.Position + (Vector3.UnitY * lookHeight);
        _ = KeeperFixture.LargestTurn(camera, 1, frame =>
        {
            Vector3 feet = lens.WorldToViewport(keeper.Transform.Position + new Vector3(0, 0.2f, 0));
            Assert.True(feet.Z > 0 && feet.Y is > 0 and < 1, $"{what}: on frame {frame} the feet are at {feet} of the view.");
        });

        float aside = Vector3.Angle(camera.Transform.Forward, look - camera.Transform.Position);
        Assert.True(tilts ? aside > 1 : aside < 0.5f, $"{what}: the view looks {aside} degrees from the point above the keeper.");
    }

    /// <summary>
    /// A keeper pressed with its back against a house's wall, whose top is a metre above the point looked at: the camera
    /// rises close past the top of the wall, and a notch of the wheel brings it nearer, rather than leave it held a metre
    /// over the keeper's head where the wheel does nothing.
    /// </summary>
    [Fact]
    public void TheWheelZoomsACameraRisenOverTheWallAKeeperBacksAgainst()
    {
        KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        Step();
        camera.SetDistance(-9);
        Run(2);
        var house = new SceneObject("House");
        house.Transform.Position = new Vector3(0, 1.6f, -(0.32f + 3));
        house.AddComponent<BoxCollider>().Size = new Vector3(8, 3.2f, 6);
        Run(3);

        Vector3 head = AvAvatar.GetPosition() + new Vector3(0, 1.5f, 0);
        float before = Vector3.Distance(camera.Transform.Position, AvAvatar.GetPosition());
        Assert.True(Vector3.Distance(camera.Transform.Position, head) > 3, $"The camera at {camera.Transform.Position} is held over the keeper's head.");
        Handheld.Current.MovePointer(new Vector2(640, 360));
        Handheld.Current.TurnWheel(1);
        Run(2.6f);
        float zoomed = Vector3.Distance(camera.Transform.Position, AvAvatar.GetPosition());
        Assert.True(zoomed < before - 0.2f, $"A notch of the wheel moved the camera from {before} to {zoomed} m.");
    }
}
