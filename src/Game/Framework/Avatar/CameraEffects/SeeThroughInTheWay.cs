namespace ZUVoriv.Avatar;

/// <summary>
/// Something soft that the keeper's camera looks through rather than comes in front of, such as a tree's leaves: while
/// it stands between the camera and the keeper, or round the camera, it fades to see-through, and once it is out of the
/// way it comes back. Everything drawn below its object fades together.
/// </summary>
public sealed class SeeThroughInTheWay : Component
{
    /// <summary>How much of it still shows while it is in the way: 0 is none, 1 all.</summary>
    public float _Shown = 0.45f;

    /// <summary>Seconds that it takes to fade, and to come back.</summary>
    public float _FadeSeconds = 0.2f;

    /// <summary>
    /// Each renderer's own materials, and the see-through copies of them that it wears while faded: made on its first
    /// fade and kept, so that a fade only changes the copies' alpha and makes nothing new.
    /// </summary>
    private readonly Dictionary<MeshRenderer, (Material[] Own, Material[] Faded)> mCopies = [];

    /// <summary>The renderers below, found on the first fade.</summary>
    private MeshRenderer[]? mRenderers;

    private float mShown = 1;
    private bool mInTheWay;

    /// <summary>Whether it shows at all less than wholly just now.</summary>
    public bool pSeeThrough => mShown < 1;

    /// <summary>The camera found it in the way this frame.</summary>
    public void InTheWay() => mInTheWay = true;

    protected override void OnLateUpdate()
    {
        float step = _FadeSeconds <= 0 ? 1 : Time.Delta / _FadeSeconds * (1 - _Shown);
        float wanted = mInTheWay ? _Shown : 1;
        mInTheWay = false;
        if (mShown == wanted)
        {
            return;
        }

        mShown = mShown < wanted ? MathF.Min(wanted, mShown + step) : MathF.Max(wanted, mShown - step);
        Show(mShown);
    }

    protected override void OnDisable()
    {
        mShown = 1;
        Show(1);
    }

    /// <summary>Draws everything below at a share of itself; wholly, with its own materials again.</summary>
    private void Show(float share)
    {
        if (share >= 1)
        {
            foreach ((MeshRenderer renderer, (Material[] own, Material[] faded)) in mCopies)
            {
                if (renderer != null && renderer.SharedMaterials == faded)
                {
                    renderer.SharedMaterials = own;
                }
            }

            return;
        }

        mRenderers ??= GetComponentsInChildren<MeshRenderer>();
        foreach (MeshRenderer renderer in mRenderers)
        {
            if (renderer == null)
            {
                continue;
            }

            if (!mCopies.TryGetValue(renderer, out (Material[] Own, Material[] Faded) copies))
            {
                Material[] own = renderer.SharedMaterials;
                mCopies[renderer] = copies = (own, SeeThrough(own.Length == 0 ? [renderer.MaterialFor(0)] : own));
            }

            if (renderer.SharedMaterials != copies.Faded)
            {
                renderer.SharedMaterials = copies.Faded;
            }

            foreach (Material faded in copies.Faded)
            {
                faded.SetFloat(ALPHA, share);
            }
        }
    }

    private const string ALPHA = "_Alpha";

    private static Material[] SeeThrough(Material[] own) =>
        Array.ConvertAll(own, material => new Material(material) { Name = material.Name + " (See-through)", Shader = Shader.Find("Transparent")! });
}
