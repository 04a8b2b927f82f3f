using System.Xml.Serialization;

namespace ZUVoriv.Store;

/// <summary>An item's place among a store's most popular.</summary>
public sealed class PopularStoreItem
{
    [XmlElement("id")] public int ItemID;
    [XmlElement("c")] public int Rank;
}
