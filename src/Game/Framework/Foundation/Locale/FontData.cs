using System.Xml.Serialization;

namespace ZUVoriv.Locale;

/// <summary>Names the font that a locale uses in place of one of the game's.</summary>
[XmlRoot("FontData")]
public class FontData
{
    [XmlElement("l")]
    public string? Locale;

    [XmlElement("bf")]
    public string? BaseFont;

    [XmlElement("bfs")]
    public int BaseFontSize;

    [XmlElement("lf")]
    public string? LocaleFont;

    [XmlElement("lfs")]
    public int LocaleFontSize;

    [XmlElement("pid")]
    public int ProductID;
}
