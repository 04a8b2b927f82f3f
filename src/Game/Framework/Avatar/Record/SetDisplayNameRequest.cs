using System.Xml.Serialization;

namespace ZUVoriv.Avatar;

/// <summary>A change of display name paid for with a store item.</summary>
[XmlRoot("sdnr")]
public sealed class SetDisplayNameRequest
{
    [XmlElement("dn")] public string? DisplayName;
    [XmlElement("iid")] public int ItemID;
    [XmlElement("sid")] public int StoreID;
}
