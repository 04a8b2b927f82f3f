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

    public float Alpha { get; set; } = 1;

    public void SetAlpha(float targetValue, float transitionDuration) =>
        Utility.CrossFadeFloat(this, Alpha, targetValue, transitionDuration, alpha => Alpha = alpha, mFade);

    protected override void OnStart()
    {
        GameManager game = GameManager.Singleton;
        mCamera = GetComponent<Camera>()!;
        mCamera.Enabled = false;
        mMaterial = new Material(SceneTextureMaterial);
        game.MainCamera.Overlays.Add(mMaterial);
        game.MainCamera.CullingMask &= ~LayerMask.Of(ARSceneMask);
        game.Floor!.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(ARShadowRenderTexture);
        game.PostLateUpdate += RenderSceneTexture;
    }

    protected override void OnDestroy() => Destroy(mCamera == null ? null : mCamera.Target);

    private void RenderSceneTexture()
    {
        if (mCamera.Target == null || mCamera.Target.Width != Screen.Width || mCamera.Target.Height != Screen.Height)
        {
            Destroy(mCamera.Target);
            mMaterial.MainTexture = mCamera.Target = new RenderTexture(Screen.Width, Screen.Height);
        }

        Camera main = GameManager.Singleton.MainCamera;
        Transform.SetPose(main.Transform.Position, main.Transform.Rotation);
        (mCamera.FieldOfView, mCamera.NearClip, mCamera.FarClip) = (main.FieldOfView, main.NearClip, main.FarClip);
        (mCamera.Viewport, mCamera.Projection) = (main.Viewport, main.Projection);
        mMaterial.SetFloat(MaterialProperties.Alpha, Alpha);
        mCamera.Render();
    }
}
