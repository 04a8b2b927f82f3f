/*
 * Reads the outcome of one reported step. An absent element leaves its field at the default, so a
 * missing "s" reads as no success.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>What a reported step achieved.</summary>
[XmlRoot("ATSR")]
public sealed class AchievementTaskSetResponse
{
    [XmlElement("s")] public bool Success;
    [XmlElement("u")] public bool UserMessage;
    [XmlElement("a")] public string? AchievementName;
    [XmlElement("l")] public int Level;
    /// <summary>
    /// Repeated "AR" elements fill the array; without one it stays null.
    /// </summary>
    [XmlElement("AR")] public AchievementReward[]? AchievementRewards;
    [XmlElement("aid")] public int AchievementTaskGroupID;
    [XmlElement("LL")] public bool LastLevelCompleted;
    [XmlElement("aiid")] public int AchievementInfoID;
}
