using System.Xml.Serialization;
using ZUVoriv.Item;

namespace ZUVoriv.CommonInventory;

/// <summary>The prize that a mystery item gave, and those it might have given.</summary>
[XmlRoot("pir")]
public sealed class PrizeItemResponse
{
    [XmlElement("i")] public int ItemID;
    [XmlElement("pi")] public int PrizeItemID;
    [XmlElement("pis")] public ItemData[]? MysteryPrizeItems;
}
