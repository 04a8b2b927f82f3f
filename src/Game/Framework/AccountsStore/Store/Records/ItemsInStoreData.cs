/*
 * Carries one store's items, sales and popularity ranks under short XML names;
 * StoreData.SetStoreData takes it over and turns missing Items into an empty list.
 */
using System.Xml.Serialization;
using ZUVoriv.Item;

namespace ZUVoriv.Store;

/// <summary>A store as the web services send it.</summary>
[XmlRoot("S")]
public sealed class ItemsInStoreData
{
    [XmlElement("i")] public int? ID;
    [XmlElement("s")] public string? StoreName;
    [XmlElement("d")] public string? Description;
    [XmlElement("is")] public ItemData[]? Items;
    [XmlElement("ss")] public ItemsInStoreDataSale[]? SalesAtStore;
    [XmlElement("pitem")] public PopularStoreItem[]? PopularItems;
}
