using System.Xml.Serialization;

namespace ZUVoriv.Room;

/// <summary>An entry that a change of state uses up.</summary>
public sealed class CommonInventoryConsumable
{
    [XmlElement("CIID")] public int CommonInventoryID;
    [XmlElement("IID")] public int ItemID;
}
