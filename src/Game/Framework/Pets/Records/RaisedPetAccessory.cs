using System.Xml.Serialization;
using ZUVoriv.CommonInventory;

namespace ZUVoriv.Pet;

/// <summary>Something a pet wears. Its geometry is the model's path, then "&amp;", then the worn item's id.</summary>
[XmlRoot("RPAC")]
public sealed class RaisedPetAccessory
{
    [XmlElement("tp")] public string? Type;
    [XmlElement("g")] public string? Geometry;
    [XmlElement("t")] public string? Texture;
    [XmlElement("uiid", IsNullable = true)] public int? UserInventoryCommonID;
    [XmlElement("uid", IsNullable = true)] public UserItemData? UserItemData;
}
