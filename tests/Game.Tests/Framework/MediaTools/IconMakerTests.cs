/*
 * Runs the icon maker in a small scene and checks the PNG it exports and the scene it leaves
 * behind. Two tests start TakeScreenShot as a routine, let the world run on, then read the export
 * folder under the world's data folder. The third calls FocusCameraOnKinetObject directly and
 * measures where the camera ends, so no picture is taken there.
 */
using ZUVoriv.DevTools;

namespace WildQuarters.Game.Tests.Framework.MediaTools;

public sealed class IconMakerTests : GameTest
{
    [Fact]
    public void AMissingTargetIsCopiedCapturedWholeAndPutOutOfView()
    {
        var camera = Add<Camera>("Camera");
        camera.SceneObject.Tag = Camera.MainTag;
        camera.Background = Color.Blue;
        // The template comes from loaded content and is not part of the scene, which is what makes
        // the maker warn and work on a copy.
        SceneObject template = LoadContent("Lamp: { position: [5, 5, 5] }").Get<SceneObject>("Lamp")!;
        var maker = Add<IconMaker>();
        (maker._IconWidth, maker._IconHeight, maker._Targets) = (256, 128, [template]);
        // Read before the routine starts, so the last checks can tell that the physics step is
        // back at its old value.
        float step = Time.PhysicsDelta;

        Step();
        maker.StartRoutine(maker.TakeScreenShot());
        Run(3);

        // Without a window the picture is the colour that the camera clears to.
        string file = Path.Combine(World.Options.DataFolder, "zzCommon", "IconMaker", "Exported Icons", "Lamp.png");
        Texture icon = Texture.Decode(File.ReadAllBytes(file))!;
        // (255, 127) is the last pixel of a 256 x 128 picture, so the capture reached the far
        // corner. It is white although the camera's background was set to blue, and the blue is
        // back afterwards.
        Assert.Equal((256, 128, Color.White), (icon.Width, icon.Height, icon.GetPixel(255, 127)));
        Assert.NotSame(template, maker._Targets[0]);
        Assert.Equal(new Vector3(-1000), maker._Targets[0].Transform.LocalPosition);
        Assert.Equal((1f, step, Color.Blue), (Time.Scale, Time.PhysicsDelta, camera.Background));
        Assert.Contains("============= Object not in scene : Lamp", Messages(LogSeverity.Warning));
    }

    /// <summary>
    /// Rows: what the frame takes in (renderer, collider), whether the camera is moved and whether it is orthographic,
    /// and where the camera ends and the orthographic size. The lamp stands at the origin with a unit picture on it and a
    /// 4 x 2 x 2 box beside it, centred 3 along.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, 0, -1.4142, 5)]
    [InlineData(false, true, true, false, 2.5, -5.7446, 5)]
    [InlineData(true, true, true, true, 2.25, -6.1847, 3.0923)]
    [InlineData(true, false, false, true, 9, 9, 5)]
    public void TheCameraBacksOffAlongItsViewByTheObjectsDiagonal(bool renderers, bool colliders, bool move, bool orthographic, float x, float z, float size)
    {
        var camera = Add<Camera>("Camera");
        camera.Transform.Position = new Vector3(9, 0, 9);
        camera.Orthographic = orthographic;
        var lamp = Add<MeshRenderer>("Lamp");
        lamp.Mesh = Mesh.Quad();
        var side = Add<BoxCollider>("Side", lamp.Transform);
        (side.Transform.LocalPosition, side.Size) = (new Vector3(3, 0, 0), new Vector3(4, 2, 2));
        var maker = Add<IconMaker>();
        (maker._UseRenderer, maker._UseCollider, maker._AutoPosition) = (renderers, colliders, move);

        // The distance is the diagonal of the framed box. The quad alone gives √2 = 1.4142. The
        // collider alone frames x from the lamp's origin to 5, so the centre is 2.5 and the
        // diagonal √(25 + 4 + 4) = 5.7446. Together x runs from -0.5 to 5, giving 2.25 and √38.25
        // = 6.1847, half of which is the orthographic size.
        maker.FocusCameraOnKinetObject(camera, lamp.SceneObject);
        Assert.Equal(x, camera.Transform.Position.X, 3);
        Assert.Equal(z, camera.Transform.Position.Z, 3);
        Assert.Equal(size, camera.OrthographicSize, 3);
    }

    [Fact]
    public void DatedIconsAreNamedByTheTimeAndARunWithoutACameraSaysSoAndGoesOn()
    {
        SceneObject lamp = SceneObject.Create<Transform>("Lamp");
        var maker = Add<IconMaker>();
        (maker._Targets, maker._UseDate, maker._IconName) = ([lamp, lamp], true, "Shelf");
        Step();
        maker.StartRoutine(maker.TakeScreenShot());
        Run(5);

        // The same lamp is listed twice, and the message comes once per entry, so the first miss
        // does not end the run.
        Assert.Equal(["No camera found for screenshot.", "No camera found for screenshot."], Messages(LogSeverity.Info).Where(text => text.StartsWith("No camera", StringComparison.Ordinal)));
        Assert.Equal(1f, Time.Scale);
        Assert.Contains("@@@@@@@@@@ TakeScreenShot :: Done @@@@@@@@@@", Messages(LogSeverity.Warning));

        Add<Camera>("Camera");
        maker._Targets = [lamp];
        maker.StartRoutine(maker.TakeScreenShot());
        Run(5);
        string folder = Path.Combine(World.Options.DataFolder, "zzCommon", "IconMaker", "Exported Icons");
        // One file after both runs, named from _IconName and the time and not from the lamp.
        string file = Path.GetFileName(Assert.Single(Directory.GetFiles(folder)));
        Assert.Matches("^Shelf\\d{2}-\\d{2}-\\d{4}_\\d{2}-\\d{2}-\\d{2}\\.png$", file);
        Assert.Equal(new Vector3(-1000), lamp.Transform.LocalPosition);
    }
}
