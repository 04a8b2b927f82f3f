namespace WildQuarters.Engine.Rendering;

/// <summary>A shader and the values it draws with. Properties have names, such as "_Color"; any name can be set.</summary>
public sealed class Material : Asset
{
    public const string ColorProperty = "_Color";
    public const string TextureProperty = "_MainTex";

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

    /// <summary>A copy that can be changed on its own.</summary>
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

    public bool HasProperty(string name) =>
        name is ColorProperty or TextureProperty
        || Colors.ContainsKey(name) || Floats.ContainsKey(name) || Vectors.ContainsKey(name) || Textures.ContainsKey(name);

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

    private void Set<T>(Dictionary<string, T> properties, string name, T value)
    {
        if (!properties.TryGetValue(name, out T? old) || !EqualityComparer<T>.Default.Equals(old, value))
        {
            properties[name] = value;
            Version++;
        }
    }
}
