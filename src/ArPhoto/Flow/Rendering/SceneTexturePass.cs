namespace ZERezedAD;

/// <summary>Draws the virtual things with their own camera and lays them over the camera image, so they can fade.</summary>
[Requires(typeof(Camera))]
public sealed class SceneTexturePass : Component
{
    /// <summary>The layer that this pass draws in place of the main camera.</summary>
    public string ARSceneMask = "ARScene";
    public Material SceneTextureMaterial = null!;

    /// <summary>For the floor: shows nothing but the shadows that fall on it.</summary>
    public Material ARShadowRenderTexture = null!;

    private readonly Utility.FloatRoutine mFade = new();
    private Camera mCamera = null!;
    private Material mMaterial = null!;
    private Mesh mQuad = null!;
    private CommandBuffer mRenderCommand = null!;

    // Kept apart from the camera, which may be gone by the time this is destroyed with the scene.
    private RenderTexture? mTarget;

    public float Alpha { get; set; } = 1;

    /// <summary>What the main camera draws last: the pass's picture laid over everything else it drew.</summary>
    public CommandBuffer RenderCommand => mRenderCommand;

    public void SetAlpha(float targetValue, float transitionDuration) =>
        Utility.CrossFadeFloat(this, Alpha, targetValue, transitionDuration, alpha => Alpha = alpha, mFade);

    /// <summary>Turns the overlay upside down, for a photo drawn into a texture that runs the other way.</summary>
    public void SetVFlipped(bool flip) => mMaterial.SetFloat(MaterialProperties.VFlip, flip ? 1 : 0);

    protected override void OnStart()
    {
        GameManager game = GameManager.Singleton;
        game.MainCamera.Target = null;
        mCamera = GetComponent<Camera>()!;
        mCamera.Enabled = false;
        mQuad = ViewQuad();
        mMaterial = new Material(SceneTextureMaterial);
        mRenderCommand = new CommandBuffer { Name = "SceneTexturePass" };
        mRenderCommand.DrawMesh(mQuad, Matrix4x4.Identity, mMaterial);
        game.MainCamera.CommandBuffers.Add(mRenderCommand);
        game.MainCamera.CullingMask &= ~LayerMask.Of(ARSceneMask);
        game.Floor!.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(ARShadowRenderTexture);
        game.PostLateUpdate += RenderSceneTexture;
    }

    protected override void OnUpdate() => mMaterial.SetFloat(MaterialProperties.Alpha, Alpha);

    protected override void OnDestroy() => Destroy(mTarget);

    // Its corners are the view's own, as a command buffer takes a mesh's positions.
    private static Mesh ViewQuad()
    {
        var quad = new Mesh
        {
            Name = "SceneTexturePassQuad",
            Vertices = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        quad.RecalculateNormals();
        return quad;
    }

    private void RenderSceneTexture()
    {
        if (mTarget == null || mTarget.Width != Screen.Width || mTarget.Height != Screen.Height)
        {
            Destroy(mTarget);
            mMaterial.MainTexture = mCamera.Target = mTarget = new RenderTexture(Screen.Width, Screen.Height);
        }

        Camera main = GameManager.Singleton.MainCamera;
        Transform.SetPose(main.Transform.Position, main.Transform.Rotation);
        (mCamera.FieldOfView, mCamera.NearClip, mCamera.FarClip) = (main.FieldOfView, main.NearClip, main.FarClip);
        (mCamera.Viewport, mCamera.Projection) = (main.Viewport, main.Projection);
        mCamera.Render();
    }
}
