/*
 * Checks the camera's mapping between world and screen in both directions, and the notices it
 * causes when objects enter or leave its view. The mapping tests compare positions directly and
 * need no frames, while the visibility test has to step after most changes before the watcher
 * hears of them.
 */
namespace WildQuarters.Engine.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    [Theory]
    [InlineData(false, 3, 0, 4)]
    [InlineData(false, 400, 0, -10)]
    [InlineData(true, -90, 2, 7)]
    public void ARayThroughAPointsPixelMeetsThePointEvenOffScreen(bool orthographic, float x, float y, float z)
    {
        Camera camera = Add<Camera>();
        camera.Orthographic = orthographic;
        camera.Viewport = new Rect(0.25f, 0.1f, 0.5f, 0.8f);
        camera.Transform.SetPose(new Vector3(0, 30, -25), Quaternion.Euler(50, 10, 0));
        var point = new Vector3(x, y, z);

        Vector3 pixel = camera.WorldToScreen(point);
        Ray ray = camera.ScreenToRay(pixel);

        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(pixel)) < 0.01f);
        // With a direction of unit length, the cross product's length is the point's distance from
        // the ray's line.
        Assert.True(Vector3.Cross(point - ray.Origin, ray.Direction).Length() < 0.01f);
    }

    [Fact]
    public void RightAndUpInTheWorldAreRightAndUpOnScreenAndAZoomedProjectionHolds()
    {
        Camera camera = Add<Camera>();
        camera.FieldOfView = 90;
        // At 90 degrees the view reaches 10 units up at depth 10, so the point lies at 640 + 0.1 *
        // 360 and 360 + 0.2 * 360; the third number is the depth.
        Assert.True(Vector3.Distance(new Vector3(676, 432, 10), camera.WorldToScreen(new Vector3(1, 2, 10))) < 0.01f);

        camera.Projection *= Matrix4x4.CreateScale(2, 2, 1);
        // The scale doubles the offsets from the centre to 72 and 144 pixels and leaves the depth
        // alone.
        Assert.True(Vector3.Distance(new Vector3(712, 504, 10), camera.WorldToScreen(new Vector3(1, 2, 10))) < 0.01f);
    }

    [Fact]
    public void AListenerHearsOnceOfEachEntryIntoAndExitFromView()
    {
        Camera camera = Add<Camera>();
        Watcher watcher = Add<Watcher>();
        watcher.Transform.Position = new Vector3(0, 0, -5);
        MeshRenderer renderer = watcher.SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Quad();
        Step(2);
        // The object starts behind the camera, and being unseen from the start is no change to
        // report.
        Assert.Empty(watcher.Notices);

        watcher.Transform.Position = new Vector3(0, 0, 5);
        Step(2);
        camera.CullingMask = 0;
        Step(2);
        camera.CullingMask = ~0;
        Step(2);
        // No step follows, so disabling the renderer has to give its notice at once.
        renderer.Enabled = false;

        Assert.Equal([true, false, true, false], watcher.Notices);
    }

    private sealed class Watcher : Component, IVisibilityListener
    {
        public List<bool> Notices { get; } = [];

        public void OnVisibilityChanged(bool visible) => Notices.Add(visible);
    }
}
