namespace ZUVoriv.Avatar;

/// <summary>The texture types by which catalogue items name their pictures.</summary>
public sealed class TextureSettings
{
    public string TEXTURE_TYPE_EYES_OPEN = "EyesOpen";
    public string TEXTURE_TYPE_EYES_CLOSED = "EyesClosed";
    public string TEXTURE_TYPE_MOUTH_OPEN = "MouthOpen";
    public string TEXTURE_TYPE_MOUTH_CLOSED = "MouthClosed";
    public string TEXTURE_TYPE_SKIN = "Skin";
    public string TEXTURE_TYPE_STYLE = "Style";
    public string TEXTURE_TYPE_STYLE_M = "StyleM";
    public string TEXTURE_TYPE_STYLE_F = "StyleF";
    public string TEXTURE_TYPE_STYLER = "StyleR";
    public string TEXTURE_TYPE_MASK = "Mask";
    public string TEXTURE_TYPE_HIGHLIGHT = "Highlight";
    public string TEXTURE_TYPE_NUMBER = "Numbers";
}
