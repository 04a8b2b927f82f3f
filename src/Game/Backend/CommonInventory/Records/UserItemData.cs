using System.Xml.Serialization;
using ZUVoriv.Item;
using ZUVoriv.User;

namespace ZUVoriv.CommonInventory;

/// <summary>One entry of the common inventory. Its id is -1 until the server has given it one.</summary>
[XmlRoot("UserItem")]
public sealed class UserItemData
{
    [XmlElement("uiid")] public int UserInventoryID = -1;
    [XmlElement("q")] public int Quantity;
    [XmlElement("u")] public int Uses;
    [XmlElement("i")] public ItemData Item = new();
    [XmlElement("uia")] public PairData? UserItemAttributes;
}
