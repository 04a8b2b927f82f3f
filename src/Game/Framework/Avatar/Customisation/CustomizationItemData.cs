/*
 * Holds one item's texture names and picks one by texture type.
 */
namespace ZUVoriv.Avatar;

/// <summary>The textures of one catalogue item for one part.</summary>
public sealed class CustomizationItemData
{
    public string _PartName = "";
    public string _MainTexture = "";
    public string _HighlightTexture = "";
    public string _MaskTexture = "";
    public string _EyeTexture = "";
    public string _DecalTexture = "";

    public string GetTextureName(string typeName)
    {
        TextureSettings t = AvatarData.pTextureSettings;
        // The two style types share the main texture. An unknown type gives an empty string, just
        // as an unset texture does, so a caller cannot tell them apart.
        return typeName == t.TEXTURE_TYPE_STYLE || typeName == t.TEXTURE_TYPE_STYLER ? _MainTexture
            : typeName == t.TEXTURE_TYPE_EYES_OPEN ? _EyeTexture
            : typeName == t.TEXTURE_TYPE_HIGHLIGHT ? _HighlightTexture
            : typeName == t.TEXTURE_TYPE_MASK ? _MaskTexture
            : typeName == UIAvatarCustomization.TEXTURE_TYPE_DECAL ? _DecalTexture
            : "";
    }
}
