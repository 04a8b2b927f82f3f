/*
 * Selects a page of a ranking by point type, audience and time span, written as XML under short
 * names.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>Asks for a page of a ranking.</summary>
[XmlRoot("AREQ")]
public sealed class UserAchievementInfoRequest
{
    [XmlElement("PID")] public int ProductGroupID;
    [XmlElement("UID")] public Guid UserID;
    [XmlElement("PTID")] public int PointTypeID;
    /// <summary>
    /// Neither enum has XML names of its own, so these defaults are written as "All" and "AllTime".
    /// </summary>
    [XmlElement("T")] public RequestType Type = RequestType.All;
    [XmlElement("M")] public ModeType Mode = ModeType.AllTime;
    [XmlElement("P")] public int Page;
    [XmlElement("Q")] public int Quantity;
    [XmlElement("FBIDS")] public long[]? FacebookUserIDs;
}
