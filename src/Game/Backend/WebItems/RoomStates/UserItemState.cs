using System.Xml.Serialization;

namespace ZUVoriv.Room;

/// <summary>The state of one placed entry of the common inventory.</summary>
public sealed class UserItemState
{
    [XmlElement("CIID")] public int CommonInventoryID;
    [XmlElement("UIPID")] public int UserItemPositionID;
    [XmlElement("IID")] public int ItemID;
    [XmlElement("ISID")] public int ItemStateID;
    [XmlElement("SCD")] public DateTime StateChangeDate;
}
