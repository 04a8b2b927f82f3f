namespace ZUVoriv.Graphics;

/// <summary>Scrolls one material's texture at a steady speed, for flowing water and drifting clouds.</summary>
public class ScrollUV : Component
{
    private const string CopySuffix = " (Instance)";

    /// <summary>The material whose copy on this object's renderer scrolls.</summary>
    public Material? _Material;

    /// <summary>Texture widths a second, to the side.</summary>
    public float _USpeed;

    /// <summary>Texture heights a second, up.</summary>
    public float _VSpeed;

    private Renderer? mRenderer;
    private Material? mMaterial;

    public Material? pMaterial => mMaterial;

    /// <summary>Keeps a value within [-1, 1] by dropping its whole turns.</summary>
    public static float Frac(float v) => v > 1 ? v - MathF.Floor(v) : v < -1 ? v - MathF.Ceiling(v) : v;

    protected override void OnStart()
    {
        if (_Material == null)
            return;
        mRenderer = GetComponent<Renderer>();
        string copyName = _Material.Name + CopySuffix;
        mMaterial = mRenderer == null ? null : Array.Find(mRenderer.Materials, material => IsCopyOf(material, copyName));
    }

    /// <summary>A renderer's copy carries the original's name with " (Instance)" after it, or, made plainly, the name alone.</summary>
    private bool IsCopyOf(Material material, string copyName) => material.Name == copyName || material.Name == _Material!.Name;

    protected override void OnUpdate()
    {
        if (mMaterial == null)
            return;
        Vector2 offset = mMaterial.TextureOffset + new Vector2(Time.Delta * _USpeed, Time.Delta * _VSpeed);
        mMaterial.TextureOffset = new Vector2(Frac(offset.X), Frac(offset.Y));
    }
}
