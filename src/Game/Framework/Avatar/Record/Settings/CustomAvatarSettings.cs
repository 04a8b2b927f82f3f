namespace ZUVoriv.Avatar;

/// <summary>The material properties that the wardrobe sets, and where each head colour sits among the head's offsets.</summary>
public sealed class CustomAvatarSettings
{
    public string DETAIL = "_DetailTex";
    public string DETAILEYES = "_DetailEyes";
    public string MASK = "_DetailMask";
    public string HIGHLIGHT = "_Highlight";
    public string EYEMASK = "_EyeColorMask";
    public string SKIN_COLOR = "_SkinColor";
    public string HAIR_COLOR = "_SkinColor";
    public string EYE_COLOR = "_EyeColor";
    public string WAR_COLOR = "_WarColor";
    public string DECAL1 = "_Decal1";
    public string DECAL2 = "_Decal2";
    public int SKINCOLOR_INDEX;
    public int HAIRCOLOR_INDEX = 1;
    public int EYECOLOR_INDEX = 2;
    public int WARPAINTCOLOR_INDEX = 3;
}
