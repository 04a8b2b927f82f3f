/*
 * Names the user's entry, its position and a store, and can list entries to use up.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Room;

/// <summary>Asks the web services for an entry's next state.</summary>
public sealed class SetNextItemStateRequest
{
    [XmlElement("PGID")] public int ProductGroupID;
    [XmlElement("UID")] public Guid UserID;
    [XmlElement("CIID")] public int UserInventoryCommonID;
    [XmlElement("UIPID")] public int UserItemPositionID;
    [XmlElement("OSC")] public bool OverrideStateCriteria;
    /// <summary>
    /// Each consumable becomes its own "CICS" element; null writes none.
    /// </summary>
    [XmlElement("CICS")] public CommonInventoryConsumable[]? CommonInventoryConsumables;
    [XmlElement("SID")] public int StoreID;
}
