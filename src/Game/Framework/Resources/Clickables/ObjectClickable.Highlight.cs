namespace ZUVoriv;

// The rim of light, made by swapping the shader of every material and back.
public partial class ObjectClickable
{
    private const string RimColor = "_RimColor";
    private const string RimPower = "_RimPower";

    public string _HighlightShader = "OBHighlight";

    /// <summary>Gives the rim its colour and power. Without it there is no highlight.</summary>
    public Material? _HighlightMaterial;

    /// <summary>Highlights only the first mesh.</summary>
    public bool _FirstOnly;

    /// <summary>By material, not by position, so that a model that changes while lit gets the right ones back.</summary>
    private readonly Dictionary<Material, Shader> mShaders = [];
    private bool mHighlighted;
    private bool mLineOfSightHighlight;

    public virtual Renderer[] GetRenderers() => GetComponentsInChildren<Renderer>();

    public virtual void Highlight()
    {
        if (_HighlightMaterial == null || mHighlighted || Shader.Find(_HighlightShader) is not { } rimShader)
        {
            return;
        }

        mHighlighted = true;
        foreach (MeshRenderer mesh in GetComponentsInChildren<MeshRenderer>().Take(_FirstOnly ? 1 : int.MaxValue))
        {
            foreach (Material material in mesh.Materials)
            {
                AddRim(material, rimShader, _HighlightMaterial);
            }
        }
    }

    public virtual void UnHighlight()
    {
        mHighlighted = false;
        foreach ((Material material, Shader shader) in mShaders)
        {
            material.Shader = shader;
        }

        mShaders.Clear();
    }

    /// <summary>Call after changing the model, so that a highlight covers the new one.</summary>
    public void GeometryUpdated()
    {
        if (mHighlighted && !mMouseOver)
        {
            UnHighlight();
            Highlight();
        }
    }

    private void AddRim(Material material, Shader rimShader, Material rim)
    {
        // A child that is clickable itself may be lit already; its own component holds the shader to go back to.
        if (material.Shader != rimShader)
        {
            mShaders[material] = material.Shader;
            material.Shader = rimShader;
        }

        if (rim.HasProperty(RimColor))
        {
            material.SetColor(RimColor, rim.GetColor(RimColor));
        }

        if (rim.HasProperty(RimPower))
        {
            material.SetFloat(RimPower, rim.GetFloat(RimPower));
        }
    }

    private void HighlightBySight(bool inSight)
    {
        if (inSight && !mHighlighted)
        {
            mLineOfSightHighlight = true;
            Highlight();
        }
        else if (!inSight && mHighlighted && !mMouseOver && mLineOfSightHighlight)
        {
            mLineOfSightHighlight = false;
            UnHighlight();
        }
    }
}
