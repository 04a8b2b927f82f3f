namespace WildQuarters.Engine.Rendering;

/// <summary>
/// A named way of drawing a surface. Every one multiplies the vertex colour, the material's colour and "_MainTex".
/// </summary>
public sealed class Shader
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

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
        new("IconMaker/Alpha", Shading.Unlit, Blending.Alpha, twoSided: true),
    }.ToDictionary(shader => shader.Name);

    private Shader(string name, Shading shading, Blending blending, bool twoSided = false) =>
        (Name, Shading, Blending, TwoSided) = (name, shading, blending, twoSided);

    public string Name { get; }

    public Shading Shading { get; }

    public Blending Blending { get; }

    public bool TwoSided { get; }

    /// <summary>Where its materials come in the drawing order, unless they say otherwise.</summary>
    public int Queue =>
        Shading == Shading.DepthOnly ? OpaqueQueue - 1 : Blending == Blending.Opaque ? OpaqueQueue : TransparentQueue;

    public static Shader? Find(string name) => ByName.GetValueOrDefault(name);

    public override string ToString() => Name;
}
