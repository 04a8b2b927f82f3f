using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>The rewards of a user's completed achievements.</summary>
[XmlRoot("UATRRS")]
public sealed class UserAchievementTaskRedeemableRewards
{
    [XmlElement("UATRR")] public UserAchievementTaskRedeemableReward[]? RedeemableRewards;
}
