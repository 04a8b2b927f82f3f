using System.Xml.Serialization;

namespace ZUVoriv.User;

/// <summary>A named value that comes with a rank.</summary>
[XmlRoot("RA")]
public sealed class RankAttribute
{
    [XmlElement("k")] public string Key = "";
    [XmlElement("v")] public string Value = "";
}
