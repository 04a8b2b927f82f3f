using System.Xml.Serialization;

namespace ZUVoriv.Item;

/// <summary>A link to another item: a bundle's content, a prize or a group's part.</summary>
[XmlRoot("IRE")]
public sealed class ItemDataRelationship
{
    [XmlElement("t")] public string Type = "";
    [XmlElement("id")] public int ItemId;
    [XmlElement("wt")] public int Weight;
}
