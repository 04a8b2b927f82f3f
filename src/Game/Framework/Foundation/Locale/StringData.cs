/*
 * Holds one row of the locale answer, from which StringTable takes the text by ResID and queues
 * the font that FontName gives.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Locale;

/// <summary>One translated text.</summary>
[XmlRoot("StringData")]
public class StringData
{
    [XmlElement("rid")]
    public long ResID;

    [XmlElement("s")]
    public string? LocaleString;

    [XmlElement("l")]
    public string? Locale;

    [XmlElement("f")]
    public string? FontName;

    [XmlElement("cid")]
    public int CategoryID;

    [XmlElement("pid")]
    public int ProductID;
}
