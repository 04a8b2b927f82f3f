/*
 * Names the user, entry, position, item and store for a speed-up. ProductGroupID and ProductID may
 * be null; the other numbers are written even at 0.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Room;

/// <summary>Asks the web services to shorten an entry's state.</summary>
public sealed class SetSpeedUpItemRequest
{
    [XmlElement("PGID")] public int? ProductGroupID;
    [XmlElement("PID")] public int? ProductID;
    [XmlElement("UID")] public Guid UserID;
    [XmlElement("CIID")] public int CommonInventoryID;
    [XmlElement("UIPID")] public int UserItemPositionID;
    [XmlElement("IID")] public int ItemID;
    [XmlElement("STID")] public int StoreID;
}
