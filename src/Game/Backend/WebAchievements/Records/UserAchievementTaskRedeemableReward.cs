/*
 * Pairs a completed achievement with what it pays and whether that has been redeemed. Each "ATR"
 * element adds one entry; without any the array is null.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>A completed achievement's reward.</summary>
[XmlRoot("UATRR")]
public sealed class UserAchievementTaskRedeemableReward
{
    [XmlElement("aii")] public int AchievementInfoID;
    [XmlElement("cd")] public DateTime CompletedDate;
    [XmlElement("ir")] public bool IsRedeemed;
    [XmlElement("ATR")] public AchievementTaskReward[]? AchievementTaskRewards;
}
