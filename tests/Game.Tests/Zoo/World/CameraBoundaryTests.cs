using WQZoo;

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

    private static void Wall(Vector3 centre, Vector3 size)
    {
        Transform wall = Add<BoxCollider>("Wall").Transform;
        (wall.Position, wall.LocalScale) = (centre, size);
        wall.SceneObject.Layer = Layers.FromName("Boundry");
    }
}
