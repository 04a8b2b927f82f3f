/*
 * Draws one plane as a mesh with an outline and sizes its collider and obstacle to a slab.
 * OnCreate has to run first, as it fetches the renderers and materials that Initialize uses
 * through the properties; Initialize then sets the root and takes over the static NewPlane
 * settings. Afterwards SetTransform sets a target scale that OnUpdate approaches, RenderMode swaps
 * material and layer, and SetSelected fades the colour in a routine. Colour and alpha have
 * separate setters, so changing the one leaves the other.
 */
using System.Collections;

namespace ZERezedAD;

/// <summary>Shows one detected plane: blue, yellow when aimed at, or during a round only as cover.</summary>
[Requires(typeof(MeshRenderer))]
[Requires(typeof(LineRenderer))]
public sealed class ARPlaneController : Component
{
    /// <summary>
    /// Edge length of the slab at scale 1, so a scale of 0.1 stands for 1 metre.
    /// </summary>
    public const float cDefaultPlaneSize = 10;

    private const float cScaleLerp = 5;
    private const float cDefaultPlaneDepth = 0.1f;
    private const float cMinVerticalPlaneHeight = 0.2f;
    private const float cColourLerp = 5;

    private static readonly Color cDefaultColour = Color.FromBytes(34, 115, 191);
    private static readonly Color cSelectedColour = Color.FromBytes(255, 240, 80);

    /// <summary>The least thickness of a wall, in metres.</summary>
    public float DefaultVerticalPlaneDepth = 0.2f;
    public Material DepthMaterial = null!;

    private MeshRenderer mRenderer = null!;
    /// <summary>
    /// Kept so that RenderMode can put it back after the depth material.
    /// </summary>
    private Material mDefaultMaterial = null!;
    private LineRenderer mLineRenderer = null!;
    /// <summary>
    /// The first child, looked up just when an enabled SceneTexturePass exists; otherwise null, and
    /// RenderMode skips it.
    /// </summary>
    private Transform? mMainCameraDepth;
    private Vector3 mTargetScale;
    private int mDefaultLayer;
    private int mDepthLayer;
    private bool mSelected;
    private Routine? mColourRoutine;

    public enum RenderModeType
    {
        Default,
        Depth,
    }

    /// <summary>
    /// Initialize reads these three once, so a change reaches planes set up later and not those
    /// already there.
    /// </summary>
    public static bool NewPlaneEnabled { get; set; } = true;
    public static bool NewPlaneVisible { get; set; } = true;
    public static RenderModeType NewPlaneRenderMode { get; set; }

    public SceneObject Root { get; private set; } = null!;

    public bool Vertical { get; private set; }

    public bool Shown
    {
        get => Root.ActiveSelf;
        set => Root.SetActive(value);
    }

    /// <summary>
    /// Affects the plane's own mesh alone; the outline and the collider stay, whereas Shown
    /// switches the whole root object.
    /// </summary>
    public bool Visible
    {
        get => mRenderer.Enabled;
        set => mRenderer.Enabled = value;
    }

    public RenderModeType RenderMode
    {
        get;
        set
        {
            field = value;
            bool depth = value == RenderModeType.Depth;
            mRenderer.SharedMaterial = depth ? DepthMaterial : mDefaultMaterial;
            // Without a SceneTexturePass both layers are the same, and this changes nothing.
            SceneObject.Layer = depth ? mDepthLayer : mDefaultLayer;
            mLineRenderer.Enabled = !depth;
            if (mMainCameraDepth != null)
            {
                mMainCameraDepth.SceneObject.SetActive(depth);
            }
        }
    }

    /// <summary>
    /// Root is assigned first because Shown works through it.
    /// </summary>
    public void Initialize(bool isVertical, SceneObject root)
    {
        (Root, Vertical) = (root, isVertical);
        (Shown, Visible, RenderMode) = (NewPlaneEnabled, NewPlaneVisible, NewPlaneRenderMode);
    }

    /// <summary>Gives the display a rectangle of this size, before scaling.</summary>
    public void Outline(Vector2 size)
    {
        Mesh mesh = Mesh.Quad();
        // Lays the upright quad flat, a centimetre above the plane: with a size of (4, 2), a
        // corner at (0.5, 0.5) goes to (2, 0.01, 1).
        mesh.Vertices = Array.ConvertAll(mesh.Vertices, corner => new Vector3(corner.X * size.X, 0.01f, corner.Y * size.Y));
        Array.ForEach(GetComponentsInChildren<MeshRenderer>(includeInactive: true), renderer => renderer.Mesh = mesh);
        // Sorting by the angle around the centre puts the corners in ring order; in another order
        // the outline could cross itself.
        mLineRenderer.Points = [.. mesh.Vertices.OrderBy(corner => MathF.Atan2(corner.Z, corner.X))];
    }

    public void SetTransform(Vector3 position, Vector3 scale, bool skipAnimation)
    {
        // Turns metres into scale: 0.2 / 0.1 gives at least 2 in Y for the thickness, and 0.2 / 10
        // gives at least 0.02 in Z for the height. X has no minimum.
        var thinnestWall =
            new Vector3(0, DefaultVerticalPlaneDepth / cDefaultPlaneDepth, cMinVerticalPlaneHeight / cDefaultPlaneSize);
        Transform.LocalPosition = position;
        // Each axis is compared by itself, so a wall scaled (0.3, 1, 0.01) becomes (0.3, 2, 0.02).
        mTargetScale = Vertical ? Vector3.Max(scale, thinnestWall) : scale;
        // The position always jumps; a scale that is not set here is left for OnUpdate to
        // approach.
        Transform.LocalScale = skipAnimation ? mTargetScale : Transform.LocalScale;
    }

    public void SetSelected(bool selected, bool fading)
    {
        if (selected == mSelected)
        {
            return;
        }

        mSelected = selected;
        Color target = selected ? cSelectedColour : cDefaultColour;
        // An earlier fade would otherwise keep writing its own colour over the new one.
        StopRoutine(mColourRoutine);
        // A routine needs an active component, so a hidden plane takes the new colour at once.
        if (fading && IsActiveAndEnabled)
        {
            mColourRoutine = StartRoutine(ColourRoutine(target));
        }
        else
        {
            SetMaterialColour(target);
        }
    }

    public void SetMaterialAlpha(float alpha)
    {
        mDefaultMaterial.SetFloat(MaterialProperties.Alpha, alpha);
        mLineRenderer.StartColor.A = mLineRenderer.EndColor.A = alpha;
    }

    public void SetMaterialColour(Color colour)
    {
        // The alpha now in the material is read back, so a colour fade does not disturb it.
        mDefaultMaterial.SetColor(
            MaterialProperties.Colour, colour.WithAlpha(mDefaultMaterial.GetColor(MaterialProperties.Colour).A));
        mLineRenderer.StartColor = mLineRenderer.EndColor = colour.WithAlpha(mLineRenderer.EndColor.A);
    }

    protected override void OnCreate()
    {
        (mRenderer, mLineRenderer) = (GetComponent<MeshRenderer>()!, GetComponent<LineRenderer>()!);
        (mDefaultMaterial, mTargetScale) = (mRenderer.Material, Transform.LocalScale);
        if (mDefaultMaterial.Shader.Name is not ("QVD/Alpha2Sided" or "QVD/AlphaColour2Sided"))
        {
            Utility.LogWarn("ARPlane shader should be one of the following: \"QVD/Alpha2Sided\", \"QVD/AlphaColour2Sided\".");
        }

        SizeSolids();
        // The two layers are equal unless the pass below supplies one for depth.
        mDepthLayer = mDefaultLayer = SceneObject.Layer;
        if (SceneObject.FindComponent<SceneTexturePass>() is { Enabled: true } pass)
        {
            (mDepthLayer, mMainCameraDepth) = (Layers.FromName(pass.ARSceneMask), Transform.Children.FirstOrDefault());
        }
    }

    /// <summary>
    /// Each frame closes a share of the remaining gap: at 0.02 seconds it is a tenth, so from 1
    /// towards 2 the scale goes to 1.1 and then 1.19. A frame of 0.2 seconds or more lands on the
    /// target.
    /// </summary>
    protected override void OnUpdate() =>
        Transform.LocalScale = Vector3.LerpClamped(Transform.LocalScale, mTargetScale, GameClock.Delta * cScaleLerp);

    /// <summary>A slab whose top face is the plane.</summary>
    private void SizeSolids()
    {
        (Vector3, Vector3) slab =
            (new(cDefaultPlaneSize, cDefaultPlaneDepth, cDefaultPlaneSize), Vector3.Down * cDefaultPlaneDepth / 2);
        // The slab's centre lies half its depth, 0.05, below the origin, which brings the top face
        // to height 0.
        if (TryGetComponent(out BoxCollider? box))
        {
            (box.Size, box.Center) = slab;
        }
        else if (ArDevice.Current.Kind == ArDeviceKind.Ios)
        {
            Utility.LogWarn("ARPlaneController: BoxCollider is missing.");
        }

        if (TryGetComponent(out NavObstacle? obstacle))
        {
            (obstacle.Size, obstacle.Center) = slab;
        }
        else
        {
            Utility.LogWarn("ARPlaneController: NavMeshObstacle is missing.");
        }
    }

    private IEnumerator ColourRoutine(Color target)
    {
        // Starting from the present colour lets a fade that replaces another go on without a jump.
        Color colour = mDefaultMaterial.GetColor(MaterialProperties.Colour);
        while (colour - target is not { R: < 0.01f, G: < 0.01f, B: < 0.01f })
        {
            colour = Color.Lerp(colour, target, GameClock.Delta * cColourLerp);
            SetMaterialColour(colour);
            yield return null;
        }

        // The steps only approach the target, so the small rest is closed here.
        SetMaterialColour(target);
    }
}
