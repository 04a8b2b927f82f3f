/*
 * Builds a flat disc under its own object, textured with a ring drawn once on the GPU from the
 * animal's zone radii, and fades it by changing the material's alpha. Initialize must run before
 * anything shows; Hide does so and sets the alpha to 0. Fade then only sets a speed, which
 * OnUpdate applies each frame until a limit is reached.
 */
namespace ZERezedAD;

/// <summary>The ring on the ground that shows an animal's food zone. Give it a child object of its own.</summary>
public sealed class HudControl : Component
{
    public const string DiscName = "FeedDiscQuad";

    private const float cMaxAlpha = 0.5f;
    private const int cDiscResolution = 1024;
    private const float FadeSpeed = 3;

    /// <summary>
    /// Change of alpha per second: positive fades in, negative fades out, 0 means at rest.
    /// </summary>
    private float mAlphaSpeed;
    private float mAlpha;
    private Material? mFeedDiscMaterial;
    private RenderTexture? mRing;

    public bool Initialized => mFeedDiscMaterial != null;

    /// <summary>Fades an agent's ring in or out, if it has one.</summary>
    public static void Fade(AnimalControl agent, bool show)
    {
        if (agent.HUD != null)
        {
            agent.HUD.FadeIn(show ? FadeSpeed : -FadeSpeed);
        }
    }

    /// <summary>Makes sure that an agent's ring is built and out of sight.</summary>
    public static void Hide(AnimalControl agent)
    {
        if (agent.HUD != null)
        {
            agent.HUD.Initialize(agent);
            agent.HUD.SetAlpha(0);
        }
    }

    public static void CreateFeedDiscTexture(
        RenderTexture outputTexture, float outerRadius, float innerRadius, Material createMaterial)
    {
        using var pass = new GpuPass(createMaterial, outputTexture);
        pass.Material.SetFloat(MaterialProperties.OuterRadius, 0.5f);
        // The outer edge always fills the texture, at 0.5 from its centre, and the inner one is
        // scaled to match: radii 1 and 4 give 1 * 0.5 / 4 = 0.125.
        pass.Material.SetFloat(MaterialProperties.InnerRadius, innerRadius * 0.5f / outerRadius);
        pass.Render();
    }

    public void Initialize(AnimalControl host)
    {
        // Only logs and leaves the disc unbuilt, so a later call can still build it.
        if (GameManager.Singleton == null)
        {
            Utility.LogError("HudControl must be initialized after GameManager.");
        }
        else if (!Initialized)
        {
            BuildDisc(GameManager.Singleton, host.Settings!);
            SetAlpha(0);
        }
    }

    public void SetAlpha(float alpha)
    {
        mAlpha = alpha;
        if (mFeedDiscMaterial != null)
        {
            mFeedDiscMaterial.SetFloat(MaterialProperties.Alpha, alpha);
        }
    }

    public void FadeIn(float speed) => mAlphaSpeed = speed;

    public void FadeOut(float speed) => mAlphaSpeed = -speed;

    protected override void OnUpdate()
    {
        if (Initialized && mAlphaSpeed != 0)
        {
            SetAlpha(Maths.Clamp(mAlpha + mAlphaSpeed * Time.Delta, 0, cMaxAlpha));
            // Clamp returns the limits exactly, so comparing floats for equality works here. At
            // speed 3 a full fade to 0.5 takes about 0.17 s.
            mAlphaSpeed = mAlpha is 0 or cMaxAlpha ? 0 : mAlphaSpeed;
        }
    }

    /// <summary>
    /// Undoes the turning inherited from the parent each frame, so the ring stays level.
    /// </summary>
    protected override void OnLateUpdate() => Transform.Rotation = Quaternion.Identity;

    protected override void OnDestroy() => Destroy(mRing);

    private void BuildDisc(GameManager game, AnimalSettings settings)
    {
        var disc = SceneObject.Create<Transform>(DiscName, Transform).AddComponent<MeshRenderer>();
        (disc.Mesh, disc.SharedMaterial, disc.CastShadows) = (Mesh.Quad(), game.FeedDiscMaterial, false);
        disc.SceneObject.Layer = game.IsARScene() ? SceneObject.Layer : ModeLayers.Scene;
        disc.Transform.LocalPosition = new Vector3(0, 0.01f, 0);
        disc.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        // The scale is the zone's diameter, since the ring's outer edge lies half a quad from the
        // centre: radius 2 gives 4.
        disc.Transform.LocalScale = new Vector3(2 * settings.FoodZoneOuterRadius);

        mRing = new RenderTexture(cDiscResolution, cDiscResolution);
        CreateFeedDiscTexture(
            mRing, settings.FoodZoneOuterRadius, settings.FoodZoneInnerRadius, game.CreateFeedDiscTextureMaterial);
        // Initialized turns true here, and SetAlpha starts to reach the material.
        mFeedDiscMaterial = disc.Material;
        mFeedDiscMaterial.MainTexture = mRing;
    }
}
