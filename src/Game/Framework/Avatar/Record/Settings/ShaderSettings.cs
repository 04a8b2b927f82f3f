namespace ZUVoriv.Avatar;

/// <summary>The shaders of the keeper's parts and the material properties that dressing sets.</summary>
public sealed class ShaderSettings
{
    public string SHADER_PROP_EYES = "_MainTex2";
    public string SHADER_PROP_MOUTH = "_MainTex3";
    public string SHADER_PROP_SKIN = "_MultiLayerGlobal";
    public string SHADER_PROP_PART = "_MainTex";
    public string SHADER_PROP_NON_GLOBAL_SKIN = "_Skin";
    public string SHADER_PROP_RANK_COLOR = "_Color";
    public string SHADER_PROP_COLOR = "_Color";
    public string SHADER_DIFFUSE = "Diffuse";
    public string SHADER_NON_PRIMARY_2_LAYER = "Player-2Layer-AlphaBlend";
    public string SHADER_NON_PRIMARY_4_LAYER = "Player-4Layer-AlphaBlend";
    public string SHADER_PROP_SHIELD_DECAL = "_DecalTex";
}
