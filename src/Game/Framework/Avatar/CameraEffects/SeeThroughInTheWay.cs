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

    private readonly Dictionary<Renderer, Material[]> mOwn = [];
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
        foreach (MeshRenderer renderer in GetComponentsInChildren<MeshRenderer>())
        {
            if (share >= 1)
            {
                if (mOwn.Remove(renderer, out Material[]? own))
                {
                    renderer.SharedMaterials = own;
                }

                continue;
            }

            if (!mOwn.TryGetValue(renderer, out Material[]? kept))
            {
                mOwn[renderer] = kept = renderer.SharedMaterials;
            }

            renderer.SharedMaterials = SeeThrough(kept.Length == 0 ? [renderer.MaterialFor(0)] : kept, share);
        }
    }

    private static Material[] SeeThrough(Material[] own, float share) =>
        Array.ConvertAll(own, material =>
        {
            var faded = new Material(material) { Name = material.Name + " (See-through)", Shader = Shader.Find("Transparent")! };
            faded.SetFloat("_Alpha", share);
            return faded;
        });
}
