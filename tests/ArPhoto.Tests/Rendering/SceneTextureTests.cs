namespace WildQuarters.ArPhoto.Tests.Rendering;

/// <summary>The virtual things are drawn apart and laid over the camera image, so that they can fade in and out.</summary>
public sealed class SceneTextureTests : PhotoTest
{
    [Fact]
    public void TheOverlayIsDrawnLastByTheMainCameraAndFadesOnTheEnginesClock()
    {
        ArDevice.Current.Kind = ArDeviceKind.Android;
        Start();
        SceneTexturePass pass = Hud.SceneTexturePass!;
        Camera main = Game.MainCamera;
        Assert.Equal(pass.RenderCommand, main.Overlays[^1]);
        Assert.False(main.DrawsLayer(Layers.FromName(pass.ARSceneMask)));
        Assert.NotSame(pass.ARShadowRenderTexture, Game.Floor!.GetComponent<MeshRenderer>()!.SharedMaterial);

        Game.PauseGame(0, 0, skipAnimation: true);
        pass.Alpha = 0;
        pass.SetAlpha(1, 1);
        Run(0.5f);
        Assert.Equal(0.5f, pass.RenderCommand.GetFloat("_Alpha"), 0.05f);
        Run(0.6f);
        Assert.Equal(1, pass.RenderCommand.GetFloat("_Alpha"));

        pass.SetVFlipped(true);
        Assert.Equal(1, pass.RenderCommand.GetFloat("_VFlip"));
        pass.SetVFlipped(false);
        Assert.Equal(0, pass.RenderCommand.GetFloat("_VFlip"));

        Step();
        Camera own = pass.GetComponent<Camera>()!;
        Assert.Equal((main.Transform.Position, main.Projection), (own.Transform.Position, own.Projection));
        Assert.False(own.Enabled);
    }
}
