using ZUVoriv.Graphics;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>
/// The pet's three colours, kept in its record and given to its masked materials, which fill the coat, the wing tips and
/// the ear tufts with them; and a texture painted from colour masks for a pet that has them.
/// </summary>
public partial class SanctuaryPet
{
    public const string BUMP_MAP = "_BumpMap";
    public const string PATTERN_TEXTURE = "_PatternTexture";

    /// <summary>The record's mark that its colours were chosen, rather than taken from the model of an age.</summary>
    public const string COLORS_CHOSEN_KEY = "ColorsChosen";

    /// <summary>The pair record whose keys may carry colours for the pet.</summary>
    public const int PAIR_DATA_COLORS = 2014;

    /// <summary>The pictures, one for each colour in order, of where the texture painted from the colours shows them.</summary>
    public Texture[] _ColorMasks = [];

    /// <summary>Laid over the painted texture: highlights by overlay, shadows by multiplying.</summary>
    public Texture? _HighLightTex;

    public Texture? _ShadowTex;

    private readonly Dictionary<string, Renderer> mColouredRenderers = [];

    /// <summary>What each renderer was given before it was coloured: its model's materials, or its skin's.</summary>
    private readonly Dictionary<string, Material[]> mGivenMaterials = [];

    private static readonly string[] ColorProperties = [PRICOLOR, SECCOLOR, TERCOLOR];

    /// <summary>The pet's own skinned renderers by name, taken before anything is worn; a later one of a name wins.</summary>
    public Dictionary<string, Renderer> pRendererMap
    {
        get
        {
            if (mColouredRenderers.Count == 0 && SceneObject != null)
            {
                foreach (SkinnedRenderer renderer in SceneObject.GetComponentsInChildren<SkinnedRenderer>(true))
                {
                    mColouredRenderers[renderer.SceneObject.Name] = renderer;
                    mGivenMaterials[renderer.SceneObject.Name] = renderer.SharedMaterials;
                }
            }

            return mColouredRenderers;
        }
    }

    /// <summary>
    /// Puts the record's colours on the pet. A record without three, or whose colours were only taken from the model of
    /// an earlier age, takes the colours of its model, so that an owlet's down turns to the grown owl's feathers.
    /// </summary>
    public void UpdateShaders()
    {
        if (pData == null)
        {
            return;
        }

        if (pData.Colors is { Length: > 2 } && IsColorChosen())
        {
            ApplyColors(pData.GetColor(0), pData.GetColor(1), pData.GetColor(2));
        }
        else
        {
            SetColorsFromMaterial();
        }
    }

    /// <summary>
    /// Reads the colours that the model, or the skin worn, gives: the first renderer whose primary colour is not white
    /// gives them.
    /// </summary>
    public void SetColorsFromMaterial()
    {
        if (pData == null)
        {
            return;
        }

        Color[] found = [Color.White, Color.White, Color.White];
        foreach (string name in pRendererMap.Keys)
        {
            foreach (Material material in mGivenMaterials.GetValueOrDefault(name, []))
            {
                for (int i = 0; i < ColorProperties.Length; i++)
                {
                    if (material.Colors.TryGetValue(ColorProperties[i], out Color colour))
                    {
                        found[i] = colour;
                    }
                }
            }

            if (found[0] != Color.White)
            {
                break;
            }
        }

        bool changed = pData.Colors is not { Length: > 2 } || Enumerable.Range(0, 3).Any(i => !Same(pData.GetColor(i), found[i]));
        pData.SetColors(found);
        ApplyColors(found[0], found[1], found[2]);
        if (changed)
        {
            pData.SaveData();
        }
    }

    /// <summary>Gives the pet chosen colours, remembered in its record; saved when asked.</summary>
    public void SetColors(Color pri, Color sec, Color ter, bool bSaveData)
    {
        if (pData == null)
        {
            return;
        }

        pData.SetColors([pri, sec, ter]);
        pData.SetAttrData(COLORS_CHOSEN_KEY, "True", DataType.BOOL);
        UpdateShaders();
        if (bSaveData)
        {
            pData.SaveData();
        }
    }

    /// <summary>Forgets chosen colours: the pet wears its model's again, and grows into the next age's.</summary>
    public void ResetColors(bool bSaveData)
    {
        if (pData == null)
        {
            return;
        }

        pData.SetAttrData(COLORS_CHOSEN_KEY, "False", DataType.BOOL);
        pData.Colors = null;
        SetColorsFromMaterial();
        if (bSaveData)
        {
            pData.SaveData();
        }
    }

    public bool IsColorChosen() => StringUtil.Parse(pData?.FindAttrData(COLORS_CHOSEN_KEY)?.Value, false);

    /// <summary>A record with colours paints its texture from them; the record's texture then lies on every material.</summary>
    public void InitTextureFromData()
    {
        if (pData == null)
        {
            return;
        }

        if (pData.Colors is { Length: > 0 } colours)
        {
            pData.pTexture = GenerateTexture(colours);
            pData.pTextureBMP = null;
        }

        if (pData.pTexture is not { } texture)
        {
            return;
        }

        foreach (Renderer renderer in pRendererMap.Values)
        {
            foreach (Material material in renderer.Materials)
            {
                material.SetTexture(material.HasProperty(Material.SkinTextureProperty) ? Material.SkinTextureProperty : Material.TextureProperty, texture);
            }
        }
    }

    /// <summary>
    /// Paints the pet's texture: its own, then each colour where its mask shows, then the highlight and the shadow.
    /// None for a pet without masks or without a texture to start from.
    /// </summary>
    public Texture? GenerateTexture(RaisedPetColor[] inColor)
    {
        if (_ColorMasks.Length == 0 || Util.GetObjectTexture(SceneObject, 0) is not { } start)
        {
            return null;
        }

        var result = new Bitmap(new Texture(start.Width, start.Height) { Name = start.Name + " (Painted)" }, true, Color.White);
        var source = new Bitmap(start);
        source.SetBlendMode(BlendOp.REPLACE, BlendOp.REPLACE, RepeatMode.STAMP);
        source.BlitTo(result, 0, 0);
        var color = new Bitmap(new Texture(start.Width, start.Height) { Name = "color" }, true, Color.White);
        for (int i = 0; i < _ColorMasks.Length; i++)
        {
            RaisedPetColor? entry = Array.Find(inColor, c => c.Order == i);
            color.Clear(entry != null ? new Color(entry.Red, entry.Green, entry.Blue, 1) : Color.White);
            var mask = new Bitmap(_ColorMasks[i]);
            mask.SetBlendMode(BlendOp.NONE, BlendOp.REPLACE, RepeatMode.STAMP);
            mask.BlitTo(color, 0, 0);
            color.SetBlendMode(BlendOp.USEALPHA, BlendOp.NONE, RepeatMode.STAMP);
            color.BlitTo(result, 0, 0);
        }

        Lay(_HighLightTex, BlendOp.OVERLAY);
        Lay(_ShadowTex, BlendOp.MULTIPLY);
        result.Apply(true);
        return result.GetTexture();

        void Lay(Texture? texture, BlendOp op)
        {
            if (texture != null)
            {
                var layer = new Bitmap(texture);
                layer.SetBlendMode(op, BlendOp.NONE, RepeatMode.STAMP);
                layer.BlitTo(result, 0, 0);
            }
        }
    }

    /// <summary>Asks for the player's pair record of colours, which older games kept the pet's colours in.</summary>
    public void PatchUpdateDragonFromPairData() => PairData.Load(PAIR_DATA_COLORS, PatchPairDataHandler, null, false);

    public void PatchPairDataHandler(PairData? inData, object? inUserData)
    {
        if (inData == null || this == null || inData.GetValue("Color_PrimaryDragonC") == PairData.VALUE_NOT_DEFINED)
        {
            return;
        }

        SetColors(
            PatchGetPairDataColor(inData, "Color_PrimaryDragonC"),
            PatchGetPairDataColor(inData, "Color_SecondaryDragonC"),
            PatchGetPairDataColor(inData, "Color_TertiaryDragonC"),
            true);
    }

    public static Color PatchGetPairDataColor(PairData inData, string key)
    {
        string value = inData.GetValue(key);
        string hex = value.TrimStart('#') is { Length: 6 } opaque ? opaque + "ff" : value;
        return value is PairData.LIST_NOT_VALID or PairData.VALUE_NOT_DEFINED || !HexUtil.HexToColor(hex, out Color colour)
            ? Color.White
            : colour;
    }

    private void ApplyColors(Color pri, Color sec, Color ter)
    {
        foreach (Renderer renderer in pRendererMap.Values)
        {
            foreach (Material material in renderer.Materials)
            {
                material.SetColor(PRICOLOR, pri);
                material.SetColor(SECCOLOR, sec);
                material.SetColor(TERCOLOR, ter);
            }
        }

        RefreshPortrait();
    }

    private static bool Same(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.002f && MathF.Abs(a.G - b.G) < 0.002f && MathF.Abs(a.B - b.B) < 0.002f;
}
