using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>Where a level starts the keeper, teleports to objects, and what switching inputs tells a flying keeper.</summary>
public class KeeperStartAndFacadeTests : WebTest
{
    public KeeperStartAndFacadeTests() => UseGameData("");

    /// <summary>
    /// Only a start location that names an object in the scene is used up. "Nowhere" matches none,
    /// so the keeper falls back to the marker and the name is kept.
    /// </summary>
    public static TheoryData<string?, bool, string, bool> Starts => new()
    {
        // start location, level has a marker, where the keeper lands (one metre off it), location cleared afterwards
        { "Gate", true, "Gate", true },
        { "Nowhere", true, "Marker", false },
        { null, true, "Marker", false },
        { null, false, "Origin", false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void ALevelStartsTheKeeperAtANamedObjectOnceElseAtAMarkerElseAtTheOrigin(string? location, bool marker, string landsBy, bool cleared)
    {
        KeeperFixture.Heard heard = KeeperFixture.Listener();
        // All three places exist in every case, each at its own position, so landing by the wrong
        // one fails the distance check.
        var places = new Dictionary<string, Transform>
        {
            ["Gate"] = Place("Gate", new Vector3(10, 0, -4), 90),
            ["Marker"] = Place("Marker", new Vector3(-6, 0, 3), 180),
            ["Origin"] = new SceneObject("Origin").Transform,
        };
        CommonLevelAvatar task = Add<CommonLevelAvatar>();
        task._AvatarStartMarker = marker ? [places["Marker"]] : [];
        AvAvatar.pStartLocation = location;

        task.SpawnAvatar();

        Transform by = places[landsBy];
        Assert.Equal(1, Vector3.Distance(AvAvatar.GetPosition(), by.Position), 3);
        // The keeper lands on a circle of 1 m round the place, at a whole multiple of 15 degrees.
        Assert.Equal(0, AngleOnRing(AvAvatar.GetPosition() - by.Position), 2);
        // The dot of two unit rotations is the cosine of half the angle between them, so 0.999
        // allows about 5 degrees.
        Assert.True(Quaternion.Dot(by.Rotation, AvAvatar.GetRotation()) > 0.999f);
        Assert.Equal(cleared ? null : location, AvAvatar.pStartLocation);
        Assert.Single(heard.Messages, "OnSetPosition");
    }

    [Fact]
    public void ALevelSetsTheKeepersStartStateAndSubStateWhenItIsReady()
    {
        KeeperFixture.Listener();
        CommonLevelAvatar task = Add<CommonLevelAvatar>();
        (task._AvatarStartState, task._AvatarStartSubState) = (AvatarState.ONSPLINE, AvatarSubState.SKATING);

        task.OnAllTasksCompleted();

        Assert.Equal((AvatarState.ONSPLINE, AvatarSubState.SKATING), (AvAvatar.pState, AvAvatar.pSubState));
        Assert.True(AvAvatar.pObject!.ActiveSelf);
    }

    /// <summary>
    /// The ignore distance is exclusive: at exactly 5 m the keeper still teleports, at 4.9 m it
    /// stays where it is. Staying counts as success too; only a name that matches no object returns
    /// false.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(4.9f, 5, false)]
    public void ATeleportToAnObjectGoesThereFacingItsWayUnlessAlreadyNearer(float away, float ignore, bool moves)
    {
        KeeperFixture.Heard heard = KeeperFixture.Listener();
        Transform post = Place("Post", new Vector3(away, 0, 0), 90);

        Assert.True(AvAvatar.TeleportToObject("Post", 0, false, ignore));

        Assert.Equal(moves, heard.Messages.Contains("OnSetPosition"));
        Assert.Equal(moves ? post.Position : Vector3.Zero, AvAvatar.GetPosition());
        Assert.Equal(moves ? post.Forward.X : Vector3.UnitZ.X, AvAvatar.mTransform!.Forward.X, 3);
        Assert.False(AvAvatar.TeleportToObject("No such post", 0, false, 0));
    }

    /// <summary>
    /// ResetVelocity goes out only when inputs are switched off, and not in the NORMAL case, which
    /// is switched on. DisableFlightControls goes to a flying or gliding keeper both ways, with the
    /// opposite of the flag: on = true sends False.
    /// </summary>
    [Theory]
    [InlineData(AvatarSubState.FLYING, false, "DisableFlightControls True ResetVelocity")]
    [InlineData(AvatarSubState.GLIDING, true, "DisableFlightControls False")]
    [InlineData(AvatarSubState.SWIMMING, false, "ResetVelocity")]
    [InlineData(AvatarSubState.NORMAL, true, "")]
    public void SwitchingInputsTellsOnlyAFlyingKeeperToDropItsFlightControls(AvatarSubState sub, bool on, string told)
    {
        KeeperFixture.Heard heard = KeeperFixture.Listener();
        AvAvatar.pSubState = sub;
        // Drops what setting the sub-state sent, so that only the messages of EnableAllInputs are
        // compared.
        heard.Messages.Clear();

        AvAvatar.EnableAllInputs(on);

        Assert.Equal(told, string.Join(" ", heard.Messages));
        Assert.Equal(on, ObjectClickable.pGlobalActive);
    }

    /// <summary>
    /// Hiding the toolbar leaves the waiting object alone; showing it again destroys that object.
    /// The check follows a step, so a destruction put off to the end of the frame counts as well.
    /// </summary>
    [Fact]
    public void TheToolbarComingBackClearsWhatWaitedForIt()
    {
        KeeperFixture.Listener();
        var toolbar = new SceneObject("Toolbar");
        var waiting = new SceneObject("Waiting");
        AvAvatar.pToolbar = toolbar;
        AvAvatar.mDelayObject = waiting;

        AvAvatar.SetUIActive(false);
        Assert.False(AvAvatar.GetUIActive());
        Assert.False(waiting.IsDestroyed);

        AvAvatar.SetUIActive(true);
        Assert.True(AvAvatar.GetUIActive());
        Step();
        Assert.True(waiting.IsDestroyed);
    }

    /// <summary>
    /// The first read in a frame is kept until the next step. Moving the camera to (7, 7, 7)
    /// therefore still reads (1, 2, 3) until the world has stepped.
    /// </summary>
    [Fact]
    public void TheCameraIsReadFromTheSceneAtMostOnceAFrame()
    {
        var camera = new SceneObject("Camera");
        AvAvatar.pAvatarCam = camera;
        camera.Transform.Position = new Vector3(1, 2, 3);
        Step();
        Assert.Equal(new Vector3(1, 2, 3), AvAvatar.AvatarCamPosition);

        camera.Transform.Position = new Vector3(7, 7, 7);
        Assert.Equal(new Vector3(1, 2, 3), AvAvatar.AvatarCamPosition);
        Step();
        Assert.Equal(new Vector3(7, 7, 7), AvAvatar.AvatarCamPosition);
    }

    /// <summary>
    /// Gives how far a direction lies past the last multiple of 15 degrees. Adding 360 first keeps
    /// the remainder from going negative: -90 becomes 270, which leaves 0.
    /// </summary>
    private static float AngleOnRing(Vector3 flat) => ((MathF.Atan2(flat.Z, flat.X) * 180 / MathF.PI) + 360) % 15;

    private static Transform Place(string name, Vector3 at, float yaw)
    {
        Transform t = new SceneObject(name).Transform;
        t.Position = at;
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
        return t;
    }
}
