/*
 * Holds one entry of a list of points or of a ranking, as read from XML.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>A user's points and rank of one type.</summary>
[XmlRoot("UAI")]
public sealed class UserAchievementInfo
{
    [XmlElement("u")] public Guid? UserID;
    [XmlElement("n")] public string? UserName;
    /// <summary>
    /// Starts at 0, so an absent element reads as no points, while PointTypeID stays null.
    /// </summary>
    [XmlElement("a")] public int? AchievementPointTotal = 0;
    [XmlElement("r")] public int RankID;
    [XmlElement("p")] public int? PointTypeID;
    [XmlElement("FBUID")] public long? FacebookUserID;
}
