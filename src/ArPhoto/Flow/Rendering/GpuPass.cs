namespace ZERezedAD;

/// <summary>Paints a texture once with a material. Clean it up straight afterwards.</summary>
public sealed class GpuPass : IDisposable
{
    private const int RenderLayer = 31;

    private Camera? mCamera;
    private MeshRenderer? mRenderer;

    public GpuPass()
    {
    }

    public GpuPass(Material material, RenderTexture outputTexture)
    {
        SetupRender(material);
        SetupOutput(outputTexture);
    }

    /// <summary>The pass's own copy of the material.</summary>
    public Material Material => mRenderer?.Material ?? throw new InvalidOperationException("A pass is set up before it renders.");

    public RenderTexture? OutputTexture { get; private set; }

    /// <summary>The quad draws with a copy of the material, so that the pass may change its values.</summary>
    public void SetupRender(Material material)
    {
        Setup();
        mRenderer!.SharedMaterial = material;
        _ = mRenderer.Material;
    }

    public void SetupOutput(RenderTexture outputTexture)
    {
        Setup();
        OutputTexture = mCamera!.Target = outputTexture;
    }

    public void Render()
    {
        if (mRenderer == null || mCamera == null)
        {
            throw new InvalidOperationException("A pass is set up before it renders.");
        }

        mRenderer.SceneObject.SetActive(true);
        mCamera.Render();
        mRenderer.SceneObject.SetActive(false);
    }

    /// <summary>Lets go of the target and removes the pass's camera and quad.</summary>
    public void Cleanup()
    {
        if (mCamera != null)
        {
            mCamera.Target = null;
            EngineObject.Destroy(mCamera.SceneObject);
            mCamera = null;
        }

        if (mRenderer != null)
        {
            EngineObject.Destroy(mRenderer.SceneObject);
            mRenderer = null;
        }
    }

    public void Dispose() => Cleanup();

    private void Setup()
    {
        if (mCamera != null)
        {
            return;
        }

        mCamera = new SceneObject("GpuPassCamera").AddComponent<Camera>();
        (mCamera.Enabled, mCamera.Orthographic, mCamera.OrthographicSize) = (false, true, 0.5f);
        (mCamera.Clear, mCamera.Background, mCamera.CullingMask) = (CameraClear.Color, Color.Clear, 1 << RenderLayer);
        mRenderer = new SceneObject("GpuPassQuad") { Layer = RenderLayer }.AddComponent<MeshRenderer>();
        // The quad only carries the material over the picture: the sun neither shades it nor needs a shadow map for it.
        (mRenderer.Mesh, mRenderer.CastShadows, mRenderer.ReceiveShadows) = (Mesh.Quad(), false, false);
        mRenderer.Transform.Position = Vector3.Forward;
        mRenderer.SceneObject.SetActive(false);
    }
}
