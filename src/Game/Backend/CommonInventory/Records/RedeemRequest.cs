using System.Xml.Serialization;

namespace ZUVoriv.CommonInventory;

/// <summary>Asks for an owned mystery item's prize.</summary>
[XmlRoot("rr")]
public sealed class RedeemRequest
{
    [XmlElement("i")] public int ItemID;
    [XmlElement("rc")] public int? RedeemItemFetchCount;
}
