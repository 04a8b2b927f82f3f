using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>Points and ranks, one for each type.</summary>
public sealed class ArrayOfUserAchievementInfo
{
    [XmlElement] public UserAchievementInfo[]? UserAchievementInfo;
}
