/*
 * Describes one payment for a level, as read from XML. Only ItemID can be null, which tells a
 * missing item from id 0.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>What a level of an achievement pays.</summary>
[XmlRoot("ATR")]
public sealed class AchievementTaskReward
{
    [XmlElement("q")] public int RewardQuantity;
    [XmlElement("p")] public int PointTypeID;
    [XmlElement("r")] public int RewardID;
    [XmlElement("pg")] public int ProductGroupID;
    [XmlElement("a")] public int AchievementInfoID;
    [XmlElement("ii")] public int? ItemID;
}
