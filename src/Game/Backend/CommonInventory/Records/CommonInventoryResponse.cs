using System.Xml.Serialization;
using ZUVoriv.Currency;

namespace ZUVoriv.CommonInventory;

/// <summary>The answer to a save, a purchase, a sale or a redemption.</summary>
[XmlRoot("CIRS")]
public sealed class CommonInventoryResponse
{
    [XmlElement("s")] public bool Success;
    [XmlElement("cids")] public CommonInventoryResponseItem[]? CommonInventoryIDs;
    [XmlElement("ugc")] public UserGameCurrency? UserGameCurrency;
    [XmlElement("pir")] public PrizeItemResponse[]? PrizeItems;
}
