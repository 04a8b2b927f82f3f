/*
 * Carries one reported step as XML under short element names. The integers are written even at 0;
 * a null OwnerID or RelatedID is left out.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>A step towards an achievement.</summary>
[XmlRoot("ATS")]
public sealed class AchievementTask
{
    [XmlElement("oid")] public string? OwnerID;
    [XmlElement("tid")] public int TaskID;
    [XmlElement("aiid")] public int AchievementInfoID;
    [XmlElement("rid")] public string? RelatedID;
    [XmlElement("pts")] public int Points;
    [XmlElement("etid")] public int EntityTypeID;
}
