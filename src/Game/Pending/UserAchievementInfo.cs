/*
 * Reads one user's achievement points from XML whose element names are single letters.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

[XmlRoot("UAI")]
public class UserAchievementInfo
{
    [XmlElement("u")] public Guid? UserID;
    /// <summary>
    /// An absent element leaves 0 here, while the other nullable fields stay null.
    /// </summary>
    [XmlElement("a")] public int? AchievementPointTotal = 0;
    [XmlElement("r")] public int RankID;
    [XmlElement("p")] public int? PointTypeID;
}
