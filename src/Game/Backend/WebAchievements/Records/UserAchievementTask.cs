using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>How far a user is towards an achievement's next level.</summary>
[XmlRoot("UAT")]
public sealed class UserAchievementTask
{
    [XmlElement("gid")] public int AchievementTaskGroupID;
    [XmlElement("aq")] public int AchievedQuantity;
    [XmlElement("nl")] public int NextLevel;
    [XmlElement("qr")] public int QuantityRequired;
    [XmlElement("ntr")] public AchievementTaskReward[]? NextLevelAchievementRewards;
}
