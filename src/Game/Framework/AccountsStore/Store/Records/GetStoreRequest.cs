using System.Xml.Serialization;

namespace ZUVoriv.Store;

/// <summary>Asks for several stores at once.</summary>
public sealed class GetStoreRequest
{
    [XmlElement] public int[] StoreIDs = [];
    [XmlElement("PIF")] public bool GetPopularItems = true;
}
