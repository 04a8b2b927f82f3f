/*
 * Shows influence on a tile by swapping the shader of its materials and colouring them, and puts
 * the shaders back when influence drops to zero. Setting pInfluence drives it all through
 * UpdateInfluenceStatus. A new pHighlightConfig changes the base colour and font but does not
 * repaint, so it should be set before the influence.
 */
using HexTileMap;

namespace WQZoo;

/// <summary>Tints a ground tile by how strongly an area of influence covers it.</summary>
public class Highlight : Component
{
    private const float FullInfluence = 1500;
    private const string RimColor = "_RimColor";
    private const string RimPower = "_RimPower";
    private const string HighlightColor = "_HighlightColor";

    public TextRenderer? m_TxtMessage;

    /// <summary>Gives the rim its colour and power. Without it there is no tint.</summary>
    public Material? m_HighlightMaterial;
    public string m_HighlightShader = "OBHighlight";
    public int m_RenderQueue = 2000;
    public Color m_HighlightColor = Color.White;

    /// <summary>Only the first is tinted. Left empty, the tile's own are taken.</summary>
    public Renderer[] m_Renderers = [];

    /// <summary>
    /// Each tinted material with the shader it had before; empty without a tint, when
    /// SetMaterialColor has nothing to colour.
    /// </summary>
    private readonly Dictionary<Material, Shader> mShaders = [];

    public bool pHighlighted { get; private set; }

    /// <summary>Set while the cell is occupied, whose tile then shows only as long as it is tinted.</summary>
    public HexCell? pHexCell { get; set; }

    public int pInfluence
    {
        get;
        set
        {
            field = value;
            UpdateInfluenceStatus();
        }
    }

    public HighlightConfig? pHighlightConfig
    {
        get;
        set
        {
            // Null is stored but leaves the last colour and font in place.
            if (value != null && value != field)
            {
                Apply(value);
            }

            field = value;
        }
    }

    public void UpdateInfluenceStatus()
    {
        if (m_TxtMessage != null && pHighlightConfig is { _ShowInfluenceText: true })
        {
            m_TxtMessage.Text = "+" + pInfluence;
            m_TxtMessage.SceneObject.SetActive(pInfluence > 0);
        }

        if (pInfluence > 0)
        {
            pHexCell?.ShowBaseObject(true);
            // Must come before the colouring, since it fills mShaders; while already highlighted
            // it does nothing, and only the colour changes.
            SetHighlight(m_HighlightMaterial, m_HighlightShader);
            SetMaterialColor(GetHighlightColor());
        }
        else if (pHighlighted)
        {
            // The colour is reset first, because RemoveHighlight empties the list of materials.
            SetMaterialColor(Color.White);
            RemoveHighlight();
            pHexCell?.ShowBaseObject(false);
        }
    }

    public Color GetHighlightColor()
    {
        var (hue, _, value) = m_HighlightColor.ToHsv();
        // Influence sets the saturation, replacing that of m_HighlightColor: 750 gives 0.5, and
        // 1500 or more gives 1.
        return Color.FromHsv(hue, Maths.Clamp01(pInfluence / FullInfluence), value);
    }

    public virtual void SetHighlight(Material? material, string shader)
    {
        // A second pass would record the highlight shader as the tile's own, and RemoveHighlight
        // could no longer restore the real one.
        if (material == null || pHighlighted)
        {
            return;
        }

        pHighlighted = true;
        var tile = m_Renderers.Length > 0 ? m_Renderers[0] : GetComponentInChildren<MeshRenderer>();
        foreach (var own in tile != null ? tile.Materials : [])
        {
            mShaders[own] = own.Shader;
            own.ShaderName = shader;
            own.RenderQueue = m_RenderQueue;
            CopyRim(material, own);
        }
    }

    public virtual void RemoveHighlight()
    {
        pHighlighted = false;
        foreach (var (material, shader) in mShaders)
        {
            material.Shader = shader;
        }

        mShaders.Clear();
    }

    public virtual void SetMaterialColor(Color color)
    {
        foreach (var material in mShaders.Keys)
        {
            material.SetColor(HighlightColor, color);
        }
    }

    private static void CopyRim(Material from, Material to)
    {
        // Falls back to the highlight colour when the source has no rim colour;
        // UpdateInfluenceStatus then overwrites that one with the influence tint.
        string colour = from.HasProperty(RimColor) ? RimColor : HighlightColor;
        if (from.HasProperty(colour))
        {
            to.SetColor(colour, from.GetColor(colour));
        }

        if (from.HasProperty(RimPower))
        {
            to.SetFloat(RimPower, from.GetFloat(RimPower));
        }
    }

    private void Apply(HighlightConfig config)
    {
        m_HighlightColor = config._HighlightColor;
        if (m_TxtMessage != null)
        {
            (m_TxtMessage.Font, m_TxtMessage.FontSize) = (config._Font, config._FontSize);
        }
    }
}
