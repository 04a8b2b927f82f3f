using System.Xml.Serialization;

namespace ZUVoriv.Profile;

/// <summary>A player's place in a group.</summary>
[XmlRoot("UPGD")]
public class UserProfileGroupData
{
    [XmlElement("GroupID")]
    public string? GroupID;

    [XmlElement("RoleID")]
    public int? RoleID;
}
