namespace ZUVoriv.Avatar;

/// <summary>What a new keeper of one gender wears, as "bundle/asset" strings, and its head colours.</summary>
public sealed class DefaultSettings
{
    public string DEFAULT_LEGS_GEOM_RES = "";
    public string DEFAULT_LEGS_TEX_RES = "";
    public string DEFAULT_FOOTL_GEOM_RES = "";
    public string DEFAULT_FOOTR_GEOM_RES = "";
    public string DEFAULT_FOOTL_TEX_RES = "";
    public string DEFAULT_FOOTR_TEX_RES = "";
    public string DEFAULT_WRISTBANDL_GEOM_RES = "";
    public string DEFAULT_WRISTBANDR_GEOM_RES = "";
    public string DEFAULT_WRISTBAND_TEX_RES = "";
    public string DEFAULT_HANDL_GEOM_RES = "";
    public string DEFAULT_HANDR_GEOM_RES = "";
    public string DEFAULT_HANDL_TEX_RES = "";
    public string DEFAULT_HANDR_TEX_RES = "";
    public string DEFAULT_TOP_GEOM_RES = "";
    public string DEFAULT_TOP_TEX_RES = "";
    public string DEFAULT_HAT_GEOM_RES = "";
    public string DEFAULT_HAT_TEX_RES = "";
    public string DEFAULT_FACEMASK_GEOM_RES = "";
    public string DEFAULT_FACEMASK_TEX_RES = "";
    public string DEFAULT_HEAD_GEOM_RES = "";
    public string DEFAULT_HEAD_TEX_RES = "";
    public string DEFAULT_HEAD_TEX_MASK_RES = "";
    public string DEFAULT_HEAD_TEX_DECAL1 = "";
    public string DEFAULT_HEAD_TEX_DECAL2 = "";
    public Color DEFAULT_SKIN_COLOR = new(0, 0, 0, 0);
    public Color DEFAULT_HAIR_COLOR = new(0, 0, 0, 0);
    public Color DEFAULT_EYE_COLOR = new(0, 0, 0, 0);
    public Color DEFAULT_WARPAINT_COLOR = new(0, 0, 0, 0);
    public string DEFAULT_HAIR_GEOM_RES = "";
    public string DEFAULT_HAIR_TEX_RES = "";
    public string DEFAULT_HAIR_TEX_MASK_RES = "";
    public string DEFAULT_HAIR_TEX_HIGH_RES = "";
    public string DEFAULT_EYE_TEX_RES = "";
    public string DEFAULT_EYE_TEX_MASK_RES = "";
    public string DEFAULT_MOUTH_OPEN_TEX_RES = "";
    public string DEFAULT_MOUTH_CLOSE_TEX_RES = "";
    public string DEFAULT_SKIN_TEX_RES = "";
    public string DEFAULT_HAND_PROP_RIGHT_RES = "";
    public string DEFAULT_BACK_RES = "";
}
