namespace ZERezedAD;

/// <summary>Paints a texture once with a material. Dispose of it straight afterwards.</summary>
public sealed class GpuPass : IDisposable
{
    private const int RenderLayer = 31;

    private readonly Camera mCamera = new SceneObject("GpuPassCamera").AddComponent<Camera>();
    private readonly MeshRenderer mRenderer =
        new SceneObject("GpuPassQuad") { Layer = RenderLayer }.AddComponent<MeshRenderer>();

    public GpuPass(Material material, RenderTexture outputTexture)
    {
        (mCamera.Enabled, mCamera.Orthographic, mCamera.OrthographicSize) = (false, true, 0.5f);
        (mCamera.Clear, mCamera.Background) = (CameraClear.Color, Color.Clear);
        (mCamera.CullingMask, mCamera.Target) = (1 << RenderLayer, outputTexture);
        (mRenderer.Mesh, mRenderer.SharedMaterial, mRenderer.CastShadows) = (Mesh.Quad(), material, false);
        mRenderer.Transform.Position = Vector3.Forward;
        mRenderer.SceneObject.SetActive(false);
    }

    /// <summary>The pass's own copy of the material.</summary>
    public Material Material => mRenderer.Material;

    public void Render()
    {
        mRenderer.SceneObject.SetActive(true);
        mCamera.Render();
        mRenderer.SceneObject.SetActive(false);
    }

    public void Dispose()
    {
        EngineObject.Destroy(mCamera.SceneObject);
        EngineObject.Destroy(mRenderer.SceneObject);
    }
}
