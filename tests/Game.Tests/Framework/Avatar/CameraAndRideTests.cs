using WildQuarters.Engine.Inputs;
using WildQuarters.Game.Tests.WebServices;
using WQZoo.Lodge;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

public class CameraAndRideTests : WebTest
{
    public CameraAndRideTests() => UseGameData("");

    [Fact]
    public void TheCameraCatchesUpWithAMovedKeeperInTheSameTimeAtAnyFrameRate()
    {
        KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        List<float> shares = [];
        foreach (int frameRate in new[] { 30, 60, 144 })
        {
            AvAvatar.mTransform!.Position = Vector3.Zero;
            RunAt(frameRate, 3);
            Vector3 settled = camera.Transform.Position;
            AvAvatar.mTransform.Position = new Vector3(6, 0, 0);
            RunAt(frameRate, 1 / 6f);
            shares.Add((camera.Transform.Position.X - settled.X) / 6);
        }

        Assert.InRange(shares.Min(), 0.2f, 0.95f);
        Assert.True(shares.Max() - shares.Min() < 0.06f, $"The camera has come {string.Join(", ", shares)} of the way.");
    }

    [Fact]
    public void AWallBetweenTheCameraAndTheKeeperPullsTheCameraIn()
    {
        KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        Run(1);
        float open = Vector3.Distance(camera.Transform.Position, AvAvatar.GetPosition());

        var wall = new SceneObject("Hedge");
        wall.Transform.Position = new Vector3(0, 2, -3);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6, 4, 0.5f);
        Run(1);

        Assert.True(Vector3.Distance(camera.Transform.Position, AvAvatar.GetPosition()) < open - 1, "The camera comes in front of the hedge.");
    }

    /// <summary>
    /// A keeper turned round by the keys has the camera swing round behind it at an easy pace, a few degrees a frame,
    /// rather than whip or flip; and the camera ends behind it and above.
    /// </summary>
    [Fact]
    public void AKeeperTurnedRoundByTheKeysHasTheCameraSwingRoundBehindItAtAnEasyPace()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        Run(2);
        Handheld.Current.PressKey(Key.Left);
        float largest = KeeperFixture.LargestTurn(camera, 1.2f);
        Handheld.Current.ReleaseKey(Key.Left);
        Assert.True(Vector3.Dot(keeper.Transform.Forward, Vector3.UnitZ) < 0, $"The keys turned the keeper only to {keeper.Transform.Forward}.");
        largest = MathF.Max(largest, KeeperFixture.LargestTurn(camera, 4));

        Assert.True(largest < 3, $"The camera turned {largest} degrees in a frame.");
        Vector3 toKeeper = keeper.Transform.Position - camera.Transform.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(toKeeper.WithY(0)), keeper.Transform.Forward) > 0.95f, $"The camera at {camera.Transform.Position} is not behind the keeper.");
        Assert.True(camera.Transform.Position.Y > 2.5f, $"The camera at {camera.Transform.Position} is not above the keeper.");
    }

    /// <summary>
    /// A keeper who sets off after the camera was turned round it faces the way the camera looks, and the camera, still
    /// swinging round after a turn of the keeper's a moment before, stays where it was meant to be rather than jump.
    /// </summary>
    [Fact]
    public void AKeeperWhoSetsOffAfterADragFacesTheCamerasWayAndTheCameraDoesNotJump()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        Run(2);
        keeper.Transform.Forward = Vector3.UnitX;
        Run(0.2f);
        camera.SetYaw(40);
        Step();

        float largest = 0;
        Vector3 meant = camera.GetCurrentLayer().mDesWorldPos;
        Handheld.Current.PressKey(Key.W);
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            Vector3 now = camera.GetCurrentLayer().mDesWorldPos;
            (largest, meant) = (MathF.Max(largest, Vector3.Distance(meant, now)), now);
        }

        Handheld.Current.ReleaseKey(Key.W);
        Assert.Equal(0, camera.GetOffset().X);
        Assert.True(largest < 0.4f, $"The camera's place jumped by {largest} in a frame.");
        Vector3 looks = (keeper.Transform.Position - meant).WithY(0);
        Assert.True(Vector3.Dot(Vector3.Normalize(looks), keeper.Transform.Forward) > 0.95f, $"The keeper faces {keeper.Transform.Forward}, the camera looks along {looks}.");
    }

    /// <summary>
    /// Whatever comes between the camera and the keeper, at once or as it stands, the camera is never inside anything on
    /// any frame, the keeper's own head included, and once settled it sees the keeper from a good distance: in front of
    /// a wall, or over the owl that stands close behind the keeper.
    /// </summary>
    [Theory]
    [InlineData("wall", 0, 2, -2.5f, 6, 4, 0.5f)]
    [InlineData("owl close behind", 0, 1, -1.1f, 1.2f, 2, 1.2f)]
    [InlineData("post", 0, 2, -2.2f, 0.6f, 4, 0.6f)]
    [InlineData("low roof", 0, 3.3f, -2, 6, 0.4f, 6)]
    public void WhatStandsBetweenNeverHasTheCameraInsideItAndTheKeeperStaysInSight(string what, float x, float y, float z, float wide, float high, float deep)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera(0.5f);
        Run(1);
        var thing = new SceneObject(what);
        thing.Transform.Position = new Vector3(x, y, z);
        thing.AddComponent<BoxCollider>().Size = new Vector3(wide, high, deep);
        List<Collider> found = [];
        for (int frame = 0; frame < 3 * 60; frame++)
        {
            World.Step(1 / 60f);
            Physics.OverlapBox(new Bounds(camera.Transform.Position, new Vector3(0.1f)), found);
            Assert.True(found.Count == 0, $"On frame {frame} the camera at {camera.Transform.Position} stood inside {string.Join(", ", found.Select(c => c.SceneObject.Name))}.");
        }

        Vector3 middle = keeper.Transform.Position + new Vector3(0, 0.8f, 0);
        Vector3 at = camera.Transform.Position;
        int notTheKeeper = Physics.CastLayers & ~(1 << Layers.FromName("Avatar"));
        Assert.False(Physics.CastRay(new Ray(at, Vector3.Normalize(middle - at)), out _, Vector3.Distance(at, middle), notTheKeeper), $"The {what} hides the keeper from the camera at {at}.");
        Assert.True(Vector3.Distance(at, middle) > 1.6f, $"The camera at {at} has come right up to the keeper.");
    }

    [Fact]
    public void ARideKeepsTheKeeperWithinItsLaneAndTurnsItAlongIt()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        var post = new SceneObject("Post");
        post.Transform.Position = new Vector3(0, 0, 20);
        AvatarTaxiController ride = keeper.SceneObject.AddComponent<AvatarTaxiController>();
        ride._TargetObject = post;
        Step(2);

        keeper.Transform.Position = new Vector3(7, 0, 10);
        keeper.Transform.Forward = Vector3.UnitX;
        Step(30);

        Assert.Equal(5, keeper.Transform.Position.X, 1);
        Assert.True(Vector3.Dot(keeper.Transform.Forward, Vector3.UnitZ) > 0.7f);
        Assert.Equal(new Vector3(0, 0, 20), ride.mCurrTaxiPath!.GetNearestPos(new Vector3(3, 0, 40), true));
    }

    [Theory]
    // where the keeper is, the lane's nearest point held to the lane and not, and whether the keeper is past its end
    [InlineData(3, 0, 4, "0,0,4", "0,0,4", false)]
    [InlineData(3, 0, 12, "0,0,10", "0,0,12", true)]
    [InlineData(-3, 0, -2, "0,0,0", "0,0,-2", false)]
    [InlineData(0, 0, 9.9f, "0,0,9.9", "0,0,9.9", false)]
    public void ALanesNearestPointIsHeldToTheLaneWhenAskedAndItsEndIsPassedOnlyBeyondIt(float x, float y, float z, string held, string free, bool past)
    {
        var lane = new TaxiPath(Vector3.Zero, new Vector3(0, 0, 10));
        var at = new Vector3(x, y, z);

        Assert.Equal(Point(held), lane.GetNearestPos(at, true));
        Assert.Equal(Point(free), lane.GetNearestPos(at, false));
        Assert.Equal(past, lane.ReachedEnd(at));

        static Vector3 Point(string text) => text.Split(',').Select(float.Parse).ToArray() is [var a, var b, var c] ? new Vector3(a, b, c) : default;
    }

    /// <summary>Within the cone of 90 degrees about the lane the keeper is left facing as it is; outside, it turns a tenth of the way a frame.</summary>
    [Theory]
    [InlineData(40, 40)]
    [InlineData(50, 45)]
    public void ARideTurnsAKeeperOnlyWhenItFacesOutsideItsConeAndThenATenthOfTheWay(float facing, float after)
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        var post = new SceneObject("Post");
        post.Transform.Position = new Vector3(0, 0, 20);
        AvatarTaxiController ride = keeper.SceneObject.AddComponent<AvatarTaxiController>();
        ride._TargetObject = post;
        Step(2);

        keeper.Transform.Rotation = Quaternion.Euler(0, facing, 0);
        Step();

        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(keeper.Transform.Forward, Vector3.UnitZ), -1, 1)) * 180 / MathF.PI;
        Assert.Equal(after, angle, 0.5f);
    }

    /// <summary>
    /// The player leaves the lodge while the keeper rides the signpost's lane: the keeper is kept for the next visit, but
    /// the ride and the walk stay behind, so that the keeper comes in again where it is put, facing as it is put.
    /// </summary>
    [Fact]
    public void ARideAndAWalkLeftUnfinishedWhenTheLevelIsLeftDoNotComeBackWithTheKeeper()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero, AvatarControlMode.BOTH);
        AvatarNavMeshAgent agent = KeeperFixture.WalkingAgent(keeper);
        var post = new SceneObject("FarPost");
        post.Transform.Position = new Vector3(0, 0, -20);
        var sign = new SceneObject("Signpost");
        sign.AddComponent<YardTaxiSign>()._Destination = post;
        Step(2);
        sign.GetComponent<YardTaxiSign>()!.OnActivate();
        Run(0.5f);
        Assert.True(agent.Enabled && keeper.GetComponent<AvatarTaxiController>() != null, "the keeper should be on its ride");

        // Out of the lodge, as its level goes, and in again at the start, facing the cottage.
        EngineObject.Destroy(sign);
        Step();
        AvAvatar.pState = AvatarState.NONE;
        AvAvatar.SetOnlyAvatarActive(false);
        Step(2);
        AvAvatar.SetOnlyAvatarActive(true);
        AvAvatar.pState = AvatarState.IDLE;
        keeper.Transform.Rotation = Quaternion.Identity;
        AvAvatar.SetPosition(new Vector3(5, 0, 5));
        Run(1);

        Assert.Null(keeper.GetComponent<AvatarTaxiController>());
        Assert.False(agent.Enabled);
        Assert.True(keeper.Enabled);
        Assert.True(Vector3.Dot(keeper.Transform.Forward, Vector3.UnitZ) > 0.99f, $"the keeper should face as it was put, not {keeper.Transform.Forward}");
        Assert.True(Vector3.Distance(keeper.Transform.Position.WithY(0), new Vector3(5, 0, 5)) < 0.1f, $"the keeper should stand where it was put, not at {keeper.Transform.Position}");
    }

    [Theory]
    [InlineData("1,2,3", 1, 2, 3)]
    [InlineData("1,x,3", 1, 0, 3)]
    public void TheConsoleTeleportsTheKeeperToAPositionItReads(string argument, float x, float y, float z)
    {
        KeeperFixture.Make(Vector3.Zero);
        var lines = new List<string>();
        var command = new AvatarConsoleCommands.TeleportAvatarToPosition();
        command.OnWritingLine += lines.Add;

        command.Execute(["1,2"]);
        Assert.Equal(Vector3.Zero, AvAvatar.GetPosition());
        command.Execute([argument]);

        Assert.Equal(new Vector3(x, y, z), AvAvatar.GetPosition());
        Assert.StartsWith("ERROR: Position must be defined", lines[0]);
    }

    [Theory]
    // what is typed, where the keeper then stands (none: it stays), what the console says
    [InlineData("", null, "ERROR: No agruments")]
    [InlineData("Nowhere", null, "ERROR: Can't find Nowhere")]
    [InlineData("Rock", "4,0,0", "Avatar teleported to (4.00, 0.00, 0.00)")]
    [InlineData("Rock 3", "4,0,3", "Avatar teleported to (4.00, 0.00, 3.00)")]
    [InlineData("Rock far", "4,0,0", "Avatar teleported to (4.00, 0.00, 0.00)")]
    [InlineData("Rock 90", null, "ERROR: Can't find valid position near Rock")]
    public void TheConsoleTeleportsTheKeeperBesideANamedObject(string typed, string? at, string said)
    {
        KeeperFixture.Make(new Vector3(-5, 0, -5));
        new SceneObject("Rock").Transform.Position = new Vector3(4, 0, 0);
        var lines = new List<string>();
        var command = new AvatarConsoleCommands.TeleportAvatarToObject();
        command.OnWritingLine += lines.Add;

        command.Execute(typed.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        float[] spot = at == null ? [-5, 0, -5] : [.. at.Split(',').Select(float.Parse)];
        Assert.Equal(new Vector3(spot[0], spot[1], spot[2]), AvAvatar.GetPosition());
        Assert.Equal([said], lines);
    }

    /// <summary>The usage lines name the commands with their blanks, as they are listed; the others answer with their name.</summary>
    [Fact]
    public void EachKeeperCommandsUsageLineIsItsOwn() => Assert.Equal(
        [
            "Avatarstate ", "ClearAvatarParts ", "GetAvatarPosition ", "SaveAvatarData ", "Speed Data <on/off>",
            "Teleport Avatar Object <object name> [<distance>]", "Teleport Avatar Position <float>,<float>,<float>", "UserID ",
            "joyaim <on/off>",
        ],
        AvatarConsoleCommands.All().Select(command => command.Help()).Order(StringComparer.Ordinal).ToArray());

    [Fact]
    public void TheConsoleTeleportsNoKeeperThatIsNotThere()
    {
        _ = new SceneObject("Rock"); // joins the world as it is made
        var lines = new List<string>();
        var command = new AvatarConsoleCommands.TeleportAvatarToObject();
        command.OnWritingLine += lines.Add;

        command.Execute(["Rock"]);

        Assert.Equal(["ERROR: Avatar not found"], lines);
    }


    private void RunAt(int frameRate, float seconds)
    {
        for (int i = 0; i < seconds * frameRate; i++)
        {
            World.Step(1f / frameRate);
        }
    }
}
