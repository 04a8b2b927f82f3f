using System.Xml.Serialization;

namespace ZUVoriv.CommonInventory;

/// <summary>An item, and the id of the entry that holds it.</summary>
[XmlRoot("CIRI")]
public sealed class CommonInventoryResponseItem
{
    [XmlElement("iid")] public int ItemID;
    [XmlElement("cid")] public int CommonInventoryID;
}
