/*
 * Starts a round on an Android handset and inspects the SceneTexturePass that the HUD holds. It
 * checks the overlay's quad and its place in the main camera's command buffers, then the fade and
 * flip values on its material, and last that the pass's own camera copies the main one.
 */
namespace WildQuarters.ArPhoto.Tests.Rendering;

/// <summary>The virtual things are drawn apart and laid over the camera image, so that they can fade in and out.</summary>
public sealed class SceneTextureTests : PhotoTest
{
    [Fact]
    public void TheOverlayIsDrawnLastByTheMainCameraAndFadesOnTheEnginesClock()
    {
        // Set before Start, because the handset decides which scene is loaded.
        ArDevice.Current.Kind = ArDeviceKind.Android;
        Start();
        SceneTexturePass pass = Hud.SceneTexturePass!;
        Camera main = Game.MainCamera;
        Assert.Same(pass.RenderCommand, main.CommandBuffers[^1]);
        MeshDraw overlay = Assert.Single(pass.RenderCommand.Draws);
        Assert.Equal(("SceneTexturePassQuad", Matrix4x4.Identity), (overlay.Mesh.Name, overlay.Matrix));
        // With the identity matrix, corners from -1 to 1 span the whole view; the two triangles
        // share the diagonal from corner 0 to corner 2.
        Assert.Equal([new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)], overlay.Mesh.Vertices);
        Assert.Equal([new(0, 0), new(1, 0), new(1, 1), new(0, 1)], overlay.Mesh.Uvs);
        Assert.Equal([0, 1, 2, 0, 2, 3], overlay.Mesh.Triangles);
        Material material = overlay.Material;
        Assert.NotSame(pass.SceneTextureMaterial, material);
        Assert.False(main.DrawsLayer(Layers.FromName(pass.ARSceneMask)));
        Assert.NotSame(pass.ARShadowRenderTexture, Game.Floor!.GetComponent<MeshRenderer>()!.SharedMaterial);

        // The round stands at time scale 0, yet a one-second fade must still be half done after
        // 0.5 s.
        Game.PauseGame(0, 0, skipAnimation: true);
        pass.Alpha = 0;
        pass.SetAlpha(1, 1);
        Run(0.5f);
        Assert.Equal(0.5f, material.GetFloat("_Alpha"), 0.05f);
        Run(0.6f);
        Assert.Equal(1, material.GetFloat("_Alpha"));

        pass.SetVFlipped(true);
        Assert.Equal(1, material.GetFloat("_VFlip"));
        pass.SetVFlipped(false);
        Assert.Equal(0, material.GetFloat("_VFlip"));

        Step();
        Camera own = pass.GetComponent<Camera>()!;
        Assert.Equal((main.Transform.Position, main.Projection), (own.Transform.Position, own.Projection));
        Assert.False(own.Enabled);
        Assert.Same(own.Target, material.MainTexture);
    }
}
