using System.Xml.Serialization;

namespace ZUVoriv.Profile;

/// <summary>A named mark on a profile.</summary>
[XmlRoot("PT")]
public class ProfileTag
{
    [XmlElement("ID")]
    public int TagID;

    [XmlElement("NA")]
    public string? TagName;

    [XmlElement("VAL")]
    public int? Value;
}
