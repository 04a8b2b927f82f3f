using System.Xml.Serialization;

namespace ZUVoriv.Item;

/// <summary>A time during which an item is on offer; a missing date leaves that side open.</summary>
[XmlRoot("Availability")]
public sealed class ItemAvailability
{
    [XmlElement("sdate")] public DateTime? StartDate;
    [XmlElement("edate")] public DateTime? EndDate;
}
