using System.Xml.Serialization;

namespace ZUVoriv.User;

/// <summary>The attributes of one rank, by its global id.</summary>
[XmlRoot("RAD")]
public sealed class RankAttributeData
{
    [XmlElement("r")] public int RankID;
    [XmlElement("a")] public List<RankAttribute> Attributes = [];
}
