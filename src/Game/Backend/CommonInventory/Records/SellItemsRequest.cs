using System.Xml.Serialization;

namespace ZUVoriv.CommonInventory;

/// <summary>Sells one unit for each entry id listed.</summary>
[XmlRoot("SIR")]
public sealed class SellItemsRequest
{
    [XmlElement("CID")] public int ContainerID;
    [XmlElement("UICDS")] public int[] UserInventoryCommonIDs = [];
}
