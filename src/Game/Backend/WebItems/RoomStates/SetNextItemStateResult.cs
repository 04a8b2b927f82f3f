using System.Xml.Serialization;
using ZUVoriv.Achievement;

namespace ZUVoriv.Room;

/// <summary>An entry's new state, or why it has none.</summary>
public sealed class SetNextItemStateResult
{
    [XmlElement("UIS")] public UserItemState? UserItemState;
    [XmlElement("RS")] public AchievementReward[]? Rewards;
    [XmlElement("S")] public bool Success;
    [XmlElement("EC")] public ItemStateChangeError ErrorCode = ItemStateChangeError.Error;
}
