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
        SceneObject template = LoadContent("Lamp: { position: [5, 5, 5] }").Get<SceneObject>("Lamp")!;
        var maker = Add<IconMaker>();
        (maker._IconWidth, maker._IconHeight, maker._Targets) = (256, 128, [template]);
        float step = Time.PhysicsDelta;

        Step();
        maker.StartRoutine(maker.TakeScreenShot());
        Run(3);

        // Without a window the picture is the colour that the camera clears to.
        string file = Path.Combine(World.Options.DataFolder, "zzCommon", "IconMaker", "Exported Icons", "Lamp.png");
        Texture icon = Texture.Decode(File.ReadAllBytes(file))!;
        Assert.Equal((256, 128, Color.White), (icon.Width, icon.Height, icon.GetPixel(255, 127)));
        Assert.NotSame(template, maker._Targets[0]);
        Assert.Equal(new Vector3(-1000), maker._Targets[0].Transform.LocalPosition);
        Assert.Equal((1f, step, Color.Blue), (Time.Scale, Time.PhysicsDelta, camera.Background));
        Assert.Contains("============= Object not in scene : Lamp", Messages(LogSeverity.Warning));
    }
}
