/*
 * Takes one GpuPass through its life: rendering before any setup throws, rendering after setup
 * uses a separate material, and cleanup removes its camera and quad from the scene.
 */
namespace WildQuarters.ArPhoto.Tests.Rendering;

public sealed class GpuPassTests : EngineTest
{
    /// <summary>The pass draws with its own copy of the material, and leaves nothing behind when cleaned up.</summary>
    [Fact]
    public void APassChangesOnlyItsCopyAndCleansUpAfterItself()
    {
        var material = new Material();
        var target = new RenderTexture(8, 8);
        var pass = new GpuPass();
        Assert.Throws<InvalidOperationException>(pass.Render);

        pass.SetupRender(material);
        pass.SetupOutput(target);
        // Set through the pass, so the property must not turn up on the material that was handed
        // in.
        pass.Material.SetFloat("_OuterRadius", 0.25f);
        pass.Render();

        Assert.NotSame(material, pass.Material);
        Assert.False(material.HasProperty("_OuterRadius"));
        Assert.Same(target, pass.OutputTexture);

        pass.Cleanup();
        Step();
        Assert.Null(SceneObject.Find("GpuPassCamera"));
        Assert.Null(SceneObject.Find("GpuPassQuad"));
    }
}
