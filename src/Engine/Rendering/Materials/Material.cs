namespace WildQuarters.Engine.Rendering;

/// <summary>A shader and the values it draws with. Properties have names, such as "_Color"; any name can be set.</summary>
public sealed class Material : Asset
{
    public const string ColorProperty = "_Color";
    public const string TextureProperty = "_MainTex";
    public const string PrimaryColorProperty = "_PrimaryColor";
    public const string SecondaryColorProperty = "_SecondaryColor";
    public const string TertiaryColorProperty = "_TertiaryColor";
    public const string SkinColorProperty = "_SkinColor";
    public const string EyeColorProperty = "_EyeColor";
    public const string WarColorProperty = "_WarColor";

    /// <summary>Drawn in place of "_MainTex" when that is not set: a part's style.</summary>
    public const string DetailTextureProperty = "_DetailTex";

    /// <summary>Drawn in place of "_MainTex" and "_DetailTex" when neither is set: a pet's painted skin.</summary>
    public const string SkinTextureProperty = "_Skin";

    /// <summary>
    /// Laid over the surface by their alpha, in this order: the first that is set of each group. A face's eyes and mouth
    /// lie under its two decals, so that a scar or face paint is drawn over them.
    /// </summary>
    public static readonly string[][] DecalProperties =
        [["_DetailEyes", "_MainTex2"], ["_MainTex3"], ["_Decal1", "_DecalTex"], ["_Decal2", "_DecalTex2"]];

    /// <summary>Lightens the surface where it is bright, as hair shines.</summary>
    public const string HighlightTextureProperty = "_Highlight";

    public Dictionary<string, Color> Colors = [];
    public Dictionary<string, float> Floats = [];
    public Dictionary<string, Vector4> Vectors = [];
    public Dictionary<string, Texture?> Textures = [];

    /// <summary>Switches, such as "_EMISSION", which makes it glow with "_EmissionColor".</summary>
    public List<string> Keywords = [];
    public Vector2 TextureOffset;
    public Vector2 TextureScale = Vector2.One;

    /// <summary>Its place in the drawing order; -1 takes the shader's (2000 opaque, 3000 see-through).</summary>
    public int RenderQueue = -1;

    public Material()
    {
    }

    public Material(Shader shader) => Shader = shader;

    /// <summary>A copy that can be changed on its own, of the same name.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shader = source.Shader;
        Colors = new(source.Colors);
        Floats = new(source.Floats);
        Vectors = new(source.Vectors);
        Textures = new(source.Textures);
        Keywords = [.. source.Keywords];
        (TextureOffset, TextureScale, RenderQueue) = (source.TextureOffset, source.TextureScale, source.RenderQueue);
    }

    public Shader Shader
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = Shader.Diffuse;

    [Designer]
    public string ShaderName
    {
        get => Shader.Name;
        set => Shader = Shader.Find(value) ?? throw new ArgumentException($"There is no shader named '{value}'.");
    }

    [Designer]
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    [Designer]
    public Texture? MainTexture
    {
        get => GetTexture(TextureProperty);
        set => SetTexture(TextureProperty, value);
    }

    public int Queue => RenderQueue < 0 ? Shader.Queue : RenderQueue;

    /// <summary>Rises with every change made through its methods and properties.</summary>
    public int Version { get; private set; }

    /// <summary>The colour it is drawn with: "_Color" times "_Colour", "_TintColor" and "_Alpha", where it has them.</summary>
    public Color Tint
    {
        get
        {
            Color tint = Color * GetColor("_Colour") * GetColor("_TintColor");
            return new Color(tint.R, tint.G, tint.B, tint.A * Floats.GetValueOrDefault("_Alpha", 1));
        }
    }

    public bool Glows => HasKeyword("_EMISSION");

    /// <summary>Whether its shader holds the property, or it was given one by that name all the same.</summary>
    public bool HasProperty(string name) =>
        Shader.Holds(name)
        || Colors.ContainsKey(name) || Floats.ContainsKey(name) || Vectors.ContainsKey(name) || Textures.ContainsKey(name);

    /// <summary>The colour property that a region is drawn with first, or nothing for no region.</summary>
    public static string? ColorPropertyOf(ColorRegion region) => region switch
    {
        ColorRegion.Primary => PrimaryColorProperty,
        ColorRegion.Secondary => SecondaryColorProperty,
        ColorRegion.Tertiary => TertiaryColorProperty,
        ColorRegion.Skin => SkinColorProperty,
        _ => null,
    };

    /// <summary>The colour it gives a region, or nothing where that region keeps its modelled colours.</summary>
    public Color? RegionColor(ColorRegion region) => region switch
    {
        ColorRegion.None => null,
        ColorRegion.Secondary => ColorOrNothing(SecondaryColorProperty) ?? ColorOrNothing(EyeColorProperty),
        ColorRegion.Tertiary => ColorOrNothing(TertiaryColorProperty) ?? ColorOrNothing(WarColorProperty),
        _ => ColorOrNothing(ColorPropertyOf(region)!),
    };

    /// <summary>"_MainTex", or else the detail or skin texture that stands in for it.</summary>
    public Texture? BaseTexture => FirstTexture(TextureProperty, DetailTextureProperty, SkinTextureProperty);

    /// <summary>The decal texture of a slot (0 to 3, in drawing order), if any is set.</summary>
    public Texture? Decal(int slot) => FirstTexture(DecalProperties[slot]);

    private Texture? FirstTexture(params ReadOnlySpan<string> names)
    {
        foreach (string name in names)
        {
            Texture? texture = GetTexture(name);
            if (texture != null)
            {
                return texture;
            }
        }

        return null;
    }

    /// <summary>White when it was never set.</summary>
    public Color GetColor(string name) => Colors.GetValueOrDefault(name, Color.White);

    public float GetFloat(string name) => Floats.GetValueOrDefault(name);

    public Vector4 GetVector(string name) => Vectors.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => Textures.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => Set(Colors, name, value);

    public void SetFloat(string name, float value) => Set(Floats, name, value);

    public void SetVector(string name, Vector4 value) => Set(Vectors, name, value);

    public void SetTexture(string name, Texture? value) => Set(Textures, name, value);

    public bool HasKeyword(string keyword) => Keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool on)
    {
        Keywords.Remove(keyword);
        if (on)
        {
            Keywords.Add(keyword);
        }

        Version++;
    }

    private Color? ColorOrNothing(string name) => Colors.TryGetValue(name, out Color color) ? color : null;

    private void Set<T>(Dictionary<string, T> properties, string name, T value)
    {
        if (!properties.TryGetValue(name, out T? old) || !EqualityComparer<T>.Default.Equals(old, value))
        {
            properties[name] = value;
            Version++;
        }
    }
}
