using System.Xml.Serialization;

namespace ZUVoriv.Store;

/// <summary>The stores that were asked for.</summary>
public sealed class GetStoreResponse
{
    [XmlElement] public ItemsInStoreData[]? Stores;
}
