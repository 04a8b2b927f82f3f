using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>Points of one type, or an item, that the web services have granted.</summary>
[XmlRoot("AR")]
public sealed class AchievementReward
{
    [XmlElement("a")] public int? Amount = 0;
    [XmlElement("p")] public int? PointTypeID;
    [XmlElement("ii")] public int ItemID;
    [XmlElement("i")] public Guid? EntityID;
    [XmlElement("t")] public int EntityTypeID;
    [XmlElement("r")] public int RewardID;
}
