using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;
using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>
/// How a drag turns the camera round the keeper (a fifth of a degree a pixel), where its turning stops, and how a slow
/// device levels the camera's tilt once the player has let it be.
/// </summary>
public sealed class KeeperCameraTurnTests : WebTest
{
    private static readonly Vector2 Middle = new(640, 360);

    public KeeperCameraTurnTests() => UseGameData("");

    /// <summary>The turn wraps past half a turn either way; the tilt stops at 45 below and 85 above, and stays put in races.</summary>
    [Theory]
    [InlineData(179, 25, 10, 0, "NORMAL", -179, 25)]
    [InlineData(-179, 25, -10, 0, "NORMAL", 179, 25)]
    [InlineData(0, 80, 0, -50, "NORMAL", 0, 85)]
    [InlineData(0, -40, 0, 50, "NORMAL", 0, -45)]
    [InlineData(0, 25, 0, -25, "WORLDEVENT", 0, 30)]
    [InlineData(10, 25, 50, -25, "RACING", 20, 25)]
    [InlineData(10, 25, 0, 50, "FLIGHTSCHOOL", 10, 25)]
    [InlineData(10, 25, -50, 50, "TARGETPRACTICE", 0, 25)]
    public void ADragTurnsAndTiltsTheCameraWithinItsStops(float yaw, float pitch, float right, float down, string level, float yawAfter, float pitchAfter)
    {
        AvatarCamera camera = Settled();
        AvAvatar.pLevelState = Enum.Parse<AvatarLevelState>(level);
        Aim(camera, yaw, pitch);

        Drag(new Vector2(right, down));

        Assert.Equal((yawAfter, pitchAfter), (Round(camera.GetOffset().X), Round(camera.GetOffset().Y)));
    }

    /// <summary>
    /// On a slow device the tilt starts back towards 30 degrees five seconds after the last turn, at full pace (5 degrees a
    /// frame) five seconds later; a turn starts the wait again, and the fishing camera is never levelled.
    /// </summary>
    [Fact]
    public void ASlowDeviceLevelsTheTiltOnceThePlayerHasLetItBe()
    {
        AvatarCamera camera = Settled();
        UseGameData("<OptimizationData><GoodFPS>1000</GoodFPS></OptimizationData>");
        Aim(camera, 0, 60);

        Run(4.8f);
        Assert.Equal(60, Round(camera.GetOffset().Y));
        Drag(new Vector2(10, 0));
        Run(4.8f);
        Assert.Equal(60, Round(camera.GetOffset().Y));
        Run(1);
        Assert.InRange(camera.GetOffset().Y, 31, 59.5f);
        Run(5);
        Assert.Equal(30, Round(camera.GetOffset().Y));
        camera.SetPitch(80);
        Step();
        Assert.Equal(75, Round(camera.GetOffset().Y));

        camera.SetLayer(AvatarCamera.CameraLayer.LAYER_FISHING, 0);
        camera.SetPitch(70);
        Run(12);
        Assert.Equal(70, Round(camera.GetOffset().Y));
    }

    /// <summary>A finger held on the pet strokes it: the drag that rubs it does not turn the camera, as a drag elsewhere does.</summary>
    [Fact]
    public void ADragThatStrokesThePetDoesNotTurnTheCamera()
    {
        AvatarCamera camera = Settled();
        var owl = new SceneObject("Owlet");
        owl.SetActive(false);
        SanctuaryPet pet = owl.AddComponent<SanctuaryPet>();
        SanctuaryManager.pCurPetInstance = pet;

        pet.pIsPetting = true;
        Drag(new Vector2(120, 30));
        Assert.Equal((0, 25), (Round(camera.GetOffset().X), Round(camera.GetOffset().Y)));

        pet.pIsPetting = false;
        Drag(new Vector2(120, 0));
        Assert.Equal(24, Round(camera.GetOffset().X));
    }

    /// <summary>
    /// A click on the grass walks the keeper there. Towards the camera, straight or a little aside, the view keeps still
    /// and the camera goes back before her; to one side, the camera goes round after her.
    /// </summary>
    [Theory]
    [InlineData(0, -7, 0, 5)]
    [InlineData(-2.5f, -7, 0, 5)]
    [InlineData(8, 0, 45, 95)]
    public void AKeeperWalkedTowardsTheCameraHasTheViewKeptStill(float x, float z, float least, float most)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        KeeperFixture.WalkingAgent(keeper);
        AvatarCamera camera = KeeperFixture.Camera();
        Run(3);
        Vector3 looked = camera.Transform.Forward.WithY(0);

        keeper.MoveTo(new Vector3(x, 0, z));
        Run(4);

        float turned = Vector3.Angle(looked, camera.Transform.Forward.WithY(0));
        Assert.InRange(turned, least, most);
        Assert.True(Vector3.Distance(keeper.Transform.Position.WithY(0), new Vector3(x, 0, z)) < 1, $"The keeper stopped at {keeper.Transform.Position}.");
        Assert.True(Vector3.Distance(camera.Transform.Position.WithY(0), keeper.Transform.Position.WithY(0)) > 2, "The keeper walked into the camera.");
    }

    private static float Round(float degrees) => MathF.Round(degrees, 1);

    private static void Aim(AvatarCamera camera, float yaw, float pitch)
    {
        camera.SetYaw(yaw);
        camera.SetPitch(pitch);
    }

    private AvatarCamera Settled()
    {
        KeeperFixture.Make(Vector3.Zero);
        var eye = new SceneObject("Eye");
        eye.SetActive(false);
        eye.AddComponent<Camera>();
        AvatarCamera camera = eye.AddComponent<AvatarCamera>();
        eye.SetActive(true);
        Run(1);
        return camera;
    }

    /// <summary>A finger pressed in the middle of the screen, moved by so many pixels in one frame, and lifted.</summary>
    private void Drag(Vector2 by)
    {
        Handheld.Current.MovePointer(Middle);
        Handheld.Current.PressPointer();
        Step();
        Handheld.Current.MovePointer(Middle + by);
        Step();
        Handheld.Current.ReleasePointer();
        Step();
    }
}
