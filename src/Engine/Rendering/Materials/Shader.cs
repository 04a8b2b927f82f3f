namespace WildQuarters.Engine.Rendering;

/// <summary>
/// A named way of drawing a surface. Every one multiplies the vertex colour, the material's colour and "_MainTex".
/// </summary>
public sealed class Shader
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    // What every surface draws with, whatever its shading. First, as the shaders below are made with it.
    private static readonly string[] CommonProperties =
    [
        Material.ColorProperty, Material.TextureProperty, "_Colour", "_TintColor", "_Alpha", "_EmissionColor",
        Material.PrimaryColorProperty, Material.SecondaryColorProperty, Material.TertiaryColorProperty,
        Material.SkinColorProperty, Material.EyeColorProperty, Material.WarColorProperty,
        Material.DetailTextureProperty, Material.SkinTextureProperty, Material.HighlightTextureProperty,
        .. Material.DecalProperties.SelectMany(pair => pair),
    ];

    public static readonly Shader Diffuse = new("Diffuse", Shading.Lit, Blending.Opaque);
    public static readonly Shader UnlitTransparent = new("Unlit/Transparent", Shading.Unlit, Blending.Alpha, twoSided: true);
    public static readonly Shader Additive = new("Particles/Additive", Shading.Unlit, Blending.Additive, twoSided: true);

    private static readonly Dictionary<string, Shader> ByName = new Shader[]
    {
        Diffuse,
        UnlitTransparent,
        Additive,
        new("Transparent", Shading.Lit, Blending.Alpha),
        new("Unlit", Shading.Unlit, Blending.Opaque),
        new("Self-Illumin/Diffuse", Shading.Unlit, Blending.Opaque),
        new("OBHighlight", Shading.Highlight, Blending.Opaque),
        new("QVD/Alpha2Sided", Shading.Unlit, Blending.Alpha, twoSided: true),
        new("QVD/AlphaColour2Sided", Shading.Unlit, Blending.Alpha, twoSided: true),
        new("Ring", Shading.Ring, Blending.Alpha, twoSided: true),
        new("ShadowsOnly", Shading.ShadowsOnly, Blending.Alpha, twoSided: true),
        new("DepthOnly", Shading.DepthOnly, Blending.Opaque, twoSided: true),
        new("Masked", Shading.Lit, Blending.Opaque),
        new("Masked/Splash", Shading.Lit, Blending.Opaque),
        new("IconMaker/Alpha", Shading.Unlit, Blending.Alpha, twoSided: true),
    }.ToDictionary(shader => shader.Name);

    // The older tints and glow stay unheld until set, as callers test for them to learn whether a material uses them.
    private static readonly HashSet<string> Held = [.. CommonProperties.Except(["_Colour", "_TintColor", "_Alpha", "_EmissionColor"])];

    private readonly HashSet<string> mProperties;

    private Shader(string name, Shading shading, Blending blending, bool twoSided = false)
    {
        (Name, Shading, Blending, TwoSided) = (name, shading, blending, twoSided);
        mProperties = [.. CommonProperties, .. OwnProperties(shading)];
    }

    /// <summary>Every shader by name.</summary>
    public static IReadOnlyCollection<Shader> All => ByName.Values;

    public string Name { get; }

    public Shading Shading { get; }

    public Blending Blending { get; }

    public bool TwoSided { get; }

    /// <summary>Where its materials come in the drawing order, unless they say otherwise.</summary>
    public int Queue =>
        Shading == Shading.DepthOnly ? OpaqueQueue - 1 : Blending == Blending.Opaque ? OpaqueQueue : TransparentQueue;

    public static Shader? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The names of the material properties it draws with. Drawing passes over any other.</summary>
    public IReadOnlySet<string> Properties => mProperties;

    public bool Draws(string property) => mProperties.Contains(property);

    /// <summary>
    /// Whether every material of this shader holds the property, at its default until set. Others, such as the tuning of a
    /// highlight or a ring, are held only once set, so that whoever copies them can tell them from the default.
    /// </summary>
    public bool Holds(string property) => Held.Contains(property);

    private static string[] OwnProperties(Shading shading) => shading switch
    {
        Shading.Highlight => ["_HighlightColor", "_RimColor", "_RimPower"],
        Shading.Ring => ["_InnerRadius", "_OuterRadius"],
        _ => [],
    };

    public override string ToString() => Name;
}
