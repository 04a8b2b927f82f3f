/*
 * Reads the answer to a redemption; a missing "s" leaves Success false, and without "AR" elements
 * the rewards stay null.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>What redeeming an achievement granted.</summary>
[XmlRoot("RUATR")]
public sealed class RedeemUserAchievementTaskResponse
{
    [XmlElement("s")] public bool Success;
    [XmlElement("u")] public bool UserMessage;
    [XmlElement("AR")] public AchievementReward[]? AchievementRewards;
}
