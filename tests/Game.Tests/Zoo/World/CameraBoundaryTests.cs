using WQZoo;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Zoo.World;

/// <summary>How the zoo's camera slides along the unseen walls round the map instead of passing them.</summary>
public sealed class CameraBoundaryTests : GameTest
{
    private const string Right = "right", Corner = "right and ahead", Far = "right and far ahead";

    /// <summary>
    /// A pan that runs into a wall within its way keeps the share that runs beside the wall; head-on or into a corner the
    /// rig stays; a flick looks only its step ahead, slides the rest of the way to its end, and needs only that step to
    /// be free beside the wall. The rig is 5 wide, at the origin; the right wall's face is at x = 9, the one ahead at
    /// z = 9 and the far one at z = 21.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, 10, 0, 0, Right, "0, 7.07")]
    [InlineData(false, 1, 1, 4, 0, 0, Right, "none")]
    [InlineData(false, 1, 0, 10, 0, 0, Right, "0, 0")]
    [InlineData(false, 1, 1, 10, 0, 0, Corner, "0, 0")]
    [InlineData(false, 1, 1, 28.28f, 20, 20, Far, "0, 0")]
    [InlineData(true, 1, 1, 7, 20, 20, Right, "0, 20")]
    [InlineData(true, 1, 1, 2, 20, 20, Right, "none")]
    [InlineData(true, 1, 1, 7, 20, 20, Corner, "0, 0")]
    [InlineData(true, 1, 1, 7, 20, 20, Far, "0, 20")]
    public void TheCameraSlidesAlongTheWallsRoundTheZoo(
        bool flick, float x, float z, float distance, float endX, float endZ, string walls, string expected)
    {
        var camera = Add<CameraController>("Rig");
        camera.m_CameraDistanceFromBoundry = 5;
        Wall(new Vector3(10, 0, 0), new Vector3(2, 20, 100));
        if (walls != Right)
        {
            Wall(new Vector3(0, 0, walls == Corner ? 10 : 22), new Vector3(100, 20, 2));
        }

        var direction = new Vector3(x, 0, z).Normalized;
        var end = new Vector3(endX, 0, endZ);
        var point = flick
            ? camera.GetBoundryPointFromRaycastForFlick(direction, distance, end)
            : camera.GetBoundryPointFromRaycast(direction, distance, end);

        Assert.Equal(expected, point is { } at ? $"{at.X:0.##}, {at.Z:0.##}" : "none");
    }

    /// <summary>
    /// Whatever moves the rig, it stands within the area that the walls leave it: 5 in from each face of a square whose
    /// faces are 20 from the middle. A rig put outside, as a view kept from an earlier visit might put it, is brought to
    /// the edge, from where the way back to the middle is free; a focus on a place past a wall glides to the edge and
    /// arrives.
    /// </summary>
    [Theory]
    [InlineData("kept", 60, -45, 15, -15)]
    [InlineData("kept", 16, 0, 15, 0)]
    [InlineData("kept", 3, -4, 3, -4)]
    [InlineData("focus", 30, 2, 15, 2)]
    [InlineData("focus", -40, 90, -15, 15)]
    [InlineData("carried", 1, 0, 15, 0)]
    public void TheRigStaysWithinTheWallsWhateverMovesIt(string mover, float x, float z, float endX, float endZ)
    {
        var camera = WalledRig();
        bool arrived = false;
        if (mover == "kept")
        {
            World.Get<CameraControllerState>().CachedPositions = (new Vector3(x, 0, z), new Vector3(x, 30, z + 30));
        }
        else if (mover == "focus")
        {
            camera.FocusObject(new Vector3(x, 0, z), Vector3.Zero, 0.5f, () => arrived = true);
        }

        for (int frame = 0; frame < 120; frame++)
        {
            if (mover == "carried")
            {
                camera.MoveTowardScreenBoundry(new Vector3(x, 0, z));
            }

            Step();
        }

        // A carried object moves the rig in steps, and a focus arrives within a hundredth: near is near enough.
        var at = camera.Transform.Position;
        Assert.True(Vector3.Distance(at, new Vector3(endX, 0, endZ)) < 0.25f, $"the rig stands at {at}");
        Assert.Equal(Bounds.FromMinMax(new Vector3(-15, float.MinValue / 4, -15), new Vector3(15, float.MaxValue / 4, 15)),
            camera.pRigArea);
        Assert.True(mover != "focus" || arrived, "the focus never arrived");

        // From wherever it stands, a drag back towards the middle meets no wall.
        var home = -at.WithY(0);
        Assert.True(home == Vector3.Zero || camera.GetBoundryPointFromRaycast(home.Normalized, home.Length(), Vector3.Zero) is null);
    }

    /// <summary>
    /// The view of the map that a close-up comes back to is the camera's place on the rig: the rig may be moved while the
    /// close-up lasts or while the view glides back, or be kept for the next visit from within the close-up, and the
    /// camera comes back to its place over wherever the rig then stands, so the middle of the screen is the rig's.
    /// </summary>
    [Theory]
    [InlineData("moved in the close-up")]
    [InlineData("moved on the way back")]
    [InlineData("kept from the close-up")]
    public void TheViewComesBackOverTheRigWhereverItWentDuringACloseUp(string when)
    {
        var camera = WalledRig();
        var onTheRig = new Vector3(0, 30, 30);
        camera.m_Camera.SetParent(camera.Transform);
        (camera.m_Camera.LocalPosition, camera.m_Camera.LocalEulerAngles) = (onTheRig, new Vector3(45, 180, 0));
        var animal = SceneObject.Create<Transform>("Animal").Transform;
        animal.Position = new Vector3(3, 0, 3);
        camera.EnterZoomView(animal, new AnimalConfig(), SceneObject.Create<Transform>("Pen"));
        Run(1);

        var moved = new Vector3(8, 0, -6);
        if (when != "moved on the way back")
        {
            camera.Transform.Position = moved;
        }

        if (when == "kept from the close-up")
        {
            camera.CacheCameraPosition();
            camera = Add<CameraController>("Rig");
            camera.m_Camera = Add<Camera>("Camera", camera.Transform).Transform;
            Step();
        }
        else
        {
            camera.ExitZoomView();
            Step(3);
            camera.Transform.Position = moved;
            Run(1);
        }

        Assert.Equal(moved, camera.Transform.Position);
        Assert.True(Vector3.Distance(camera.m_Camera.LocalPosition, onTheRig) < 0.01f, $"the camera stands at {camera.m_Camera.LocalPosition} on the rig");
    }

    /// <summary>A rig at the middle of a square of walls whose faces are 20 from it, keeping 5 from each.</summary>
    private static CameraController WalledRig()
    {
        Add<UIManager>();
        var camera = Add<CameraController>("Rig");
        (camera.m_Camera, camera.m_AudioListener) = (Add<Camera>("Camera").Transform, Add<AudioListener>("Ears").Transform);
        (camera.m_CameraDistanceFromBoundry, camera.m_CameraBoundryMoveSpeed, camera.pActive) = (5, 12, true);
        foreach (float side in (float[])[-1, 1])
        {
            Wall(new Vector3(21 * side, 0, 0), new Vector3(2, 20, 100));
            Wall(new Vector3(0, 0, 21 * side), new Vector3(100, 20, 2));
        }

        return camera;
    }

    private static void Wall(Vector3 centre, Vector3 size)
    {
        Transform wall = Add<BoxCollider>("Wall").Transform;
        (wall.Position, wall.LocalScale) = (centre, size);
        wall.SceneObject.Layer = Layers.FromName("Boundry");
    }
}
