using System.Xml.Serialization;
using ZUVoriv.User;

namespace ZUVoriv.CommonInventory;

/// <summary>One change of the common inventory that waits to be saved.</summary>
[XmlRoot("CIRT")]
public sealed class CommonInventoryRequest
{
    [XmlElement("iid")] public int? ItemID;
    [XmlElement("cid")] public int? CommonInventoryID;
    [XmlElement("q")] public int Quantity;
    [XmlElement("uipid")] public int? UserItemPositionID;
    [XmlElement("u")] public int? Uses;
    [XmlElement("uia")] public PairData? UserItemAttributes;
}
